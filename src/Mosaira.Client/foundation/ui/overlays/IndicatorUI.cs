using System.Numerics;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Foundation;

/// <summary>The main scene's toast: a line that confirms a result and goes away by itself.</summary>
public sealed class IndicatorUI : UIMono
{
    public enum TXT { indicator, Max }
    public enum RT { Indicator, Max }

    /// <summary>Each name is the locale key of its text.</summary>
    public enum IndicatorText
    {
        INDICATOR_SEND_YELVO_MSG,
        INDICATOR_ACCEPT_ALL_MSG,
        INDICATOR_FULL_HEART,
        INDICATOR_EXPIRED_MSG,
        INDICATOR_TREASURE_REWARD_MSG,
        INDICATOR_SEND_WAKEUP_YELVO_MSG,
    }

    const float BoxHeight = 63, BandMargin = 3;

    /// <summary>Width of the box for each character of its line, and for the rounded ends and margins.</summary>
    const float WidthPerCharacter = 13, EndsWidth = 250;

    /// <summary>The share of the screen above which a picture counts as a popup's panel or backdrop rather than its content.</summary>
    const float LargestPart = 0.25f;

    /// <summary>How far above its place the box comes in from.</summary>
    const float Drop = 12;

    /// <summary>
    /// The heights where the toast may stand, in the order in which it is preferred: along the top, as it does over the map, and
    /// in the band at the foot of the screen. It takes the first that covers nothing that the front dialog shows, or else the
    /// one that covers least.
    /// </summary>
    static readonly float[] Places = [196, -240 + BandMargin + BoxHeight / 2];

    static readonly Vector2 LineMargin = new(24, 8);

    Canvas m_Canvas = null!;
    Node _place = null!;
    Animator m_Indicator = null!;

    public static IndicatorUI Instance { get; private set; } = null!;

    /// <summary>Builds the toast, as a scene does.</summary>
    public static IndicatorUI Create() => Templates.Build(Build);

    public static IndicatorUI CreateInstance()
    {
        Instance.Node.Active = true;
        return Instance;
    }

    /// <summary>A short toast that is still up keeps the screen, and this one is dropped.</summary>
    public void ShowIndicator(IndicatorText text, bool isLongTime = false)
    {
        if (m_Indicator.State == "Show")
            return;
        var line = Txt(TXT.indicator);
        line.Value = text.ToString().Locale();
        Rt(RT.Indicator).Size = new(WidthPerCharacter * line.Value.Length + EndsWidth, BoxHeight);
        var obstacles = MustStayInSight();
        var options = Places.Select(y => (y, covered: Covering(Stand(y), obstacles))).ToList();
        Stand(options.FirstOrDefault(option => option.covered == 0, options.MinBy(option => option.covered)).y);
        m_Indicator.Play(isLongTime ? "ShowLong" : "Show");
        m_Canvas.Enabled = true;
    }

    public void Dispose() => Instance = null!;

    /// <summary>Puts the box at that height, at rest; returns where it then lies on the screen.</summary>
    Rect Stand(float y)
    {
        _place.AnchoredPosition = new(0, y);
        Rt(RT.Indicator).AnchoredPosition = Vector2.Zero;
        return Rt(RT.Indicator).ScreenRect;
    }

    /// <summary>
    /// What the front dialog shows for reading and pressing, and the screens painted over it or, with none open, over the
    /// map: the HUD's counters and buttons above all, which the toast's place along the top would otherwise hide.
    /// </summary>
    static List<Rect> MustStayInSight()
    {
        var found = new List<Rect>();
        if (Dialogs.Front is { ActiveInHierarchy: true } front)
            Gather(front, Screen.Bounds, found);
        foreach (var screen in World.Current.Roots)
        {
            if (screen.Layer is >= Layers.Hud and < Layers.Toast && screen.ActiveInHierarchy && !Dialogs.Holds(screen)
                && screen.Find<Canvas>() is { Enabled: true } && Dialogs.InFront(screen))
                Gather(screen, Screen.Bounds, found);
        }
        return found;
    }

    /// <param name="clip">What the lists around the node let show of it.</param>
    static void Gather(Node node, Rect clip, List<Rect> found)
    {
        if (!node.Active)
            return;
        var shown = node.Find<Text>() is { Enabled: true, Alpha: > 0, Value.Length: > 0 } text ? text.InkRect
            : node.Find<Button>() is not null ? node.ScreenRect
            // A picture smaller than the popup's panel: a row, a face, an icon. The panel's edge and the dimmer may be covered.
            : node.Find<Graphic>() is { Enabled: true, Alpha: > 0 } && node.ScreenRect is { IsEmpty: false } picture
                && picture.Width * picture.Height < LargestPart * Screen.Width * Screen.Height ? picture
            : default;
        if (shown.Intersect(clip) is { IsEmpty: false } visible)
            found.Add(visible);
        if (node.ClipsChildren)
            clip = clip.Intersect(node.ScreenRect);
        foreach (var child in node.Children)
            Gather(child, clip, found);
    }

    static float Covering(Rect box, List<Rect> obstacles) => obstacles.Sum(obstacle =>
        box.Intersect(obstacle) is { Width: > 0, Height: > 0 } shared ? shared.Width * shared.Height : 0);

    protected override void Created()
    {
        if (Instance.IsAlive())
        {
            Node.Destroy();
            return;
        }
        Instance = this;
        base.Created();
    }

    static IndicatorUI Build()
    {
        var toast = Overlay<IndicatorUI>(Layers.Toast, Group(
            Plank(400, BoxHeight, Pill(0, 0).Stretch(6),
                    Label(19, 0).Stretch(LineMargin.X, LineMargin.Y, LineMargin.X, LineMargin.Y).Slot(TXT.indicator))
                .Slot(RT.Indicator).Ref(out Node box)).Ref(out Node place));
        toast.m_Canvas = toast.Node.Get<Canvas>();
        toast._place = place;
        toast.m_Indicator = toast.Node.Add<Animator>().Default(new Clip("Idle", 0).Hide(box))
            .Add(Showing("Show", 2), Showing("ShowLong", 3.5f));
        return toast;

        Clip Showing(string name, float seconds) => new Clip(name, seconds).Show(box).Then("Idle")
            .Y(box, (0, Drop), (0.3f, 0, Ease.OutBack)).Fade(box, (0, 0), (0.15f, 1), (seconds - 0.3f, 1), (seconds, 0));
    }
}
