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

    /// <summary>
    /// The toast runs along the top, where a popup keeps its close button in a corner: even the longest line stops short of
    /// the corners of a popup as wide as the friends list, and still fits at its full size.
    /// </summary>
    const float WidestBox = 560;

    /// <summary>
    /// Along the top of the screen, over the title of the popup that it answers for, which the player has read already. The
    /// lower part of a popup holds its buttons and its notes, such as the inbox's "Collect all", which a toast must leave
    /// in sight.
    /// </summary>
    const float TitleBandY = 196;

    Canvas m_Canvas = null!;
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
        var line = Txt(TXT.indicator).Value = text.ToString().Locale();
        Rt(RT.Indicator).Size = new(MathF.Min(13 * line.Length + 250, WidestBox), 63);
        m_Indicator.Play(isLongTime ? "ShowLong" : "Show");
        m_Canvas.Enabled = true;
    }

    public void Dispose() => Instance = null!;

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
        var toast = Overlay<IndicatorUI>(Layers.Toast,
            Plank(400, 63, Pill(0, 0).Stretch(6), Label(19, 0).Stretch(24, 8, 24, 8).Slot(TXT.indicator))
                .Slot(RT.Indicator).Ref(out Node box));
        toast.m_Canvas = toast.Node.Get<Canvas>();
        toast.m_Indicator = toast.Node.Add<Animator>().Default(new Clip("Idle", 0).Hide(box))
            .Add(Showing("Show", 2), Showing("ShowLong", 3.5f));
        return toast;

        Clip Showing(string name, float seconds) => new Clip(name, seconds).Show(box).Then("Idle")
            .Y(box, (0, TitleBandY + 40), (0.3f, TitleBandY, Ease.OutBack)).Fade(box, (0, 0), (0.15f, 1), (seconds - 0.3f, 1), (seconds, 0));
    }
}
