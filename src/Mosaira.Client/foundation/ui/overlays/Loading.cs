using System.Collections;
using Mosaira.Runtime;
using Mosaira.Runtime.Typography;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Foundation;

/// <summary>The full-screen cover behind which the game changes its screens.</summary>
public sealed partial class Loading : UIMono
{
    public enum TXT { loading, tip, Max }
    public enum RT { tip_box, Max }

    const int TipCount = 15;

    /// <summary>The dots that follow the cover's word in turn; the word is the player's language's.</summary>
    static readonly string[] _loadingtxt = ["", ".", "..", "...", "...."];
    static Loading? singletone;

    Image inpugBlock = null!;
    Node _backdrop = null!;

    public static bool isLoading { get; set; }

    /// <param name="isHideDimmed">True lets the screen behind show through; false hides it.</param>
    public static void Show(bool isHideDimmed)
    {
        var cover = singletone = singletone.Alive() ?? Templates.Instantiate<Loading>("Prefabs/Prefab_Loading");
        cover.Node.Active = true;
        cover.StartRoutine(cover.Co_LoadingText());
        isLoading = true;
        cover.Node.MoveToFront();
        cover.Txt(TXT.tip).Value = $"LOADING_TIP_{Rng.Range(1, TipCount + 1)}".Locale();
        cover.inpugBlock.Color = Color.Black.WithAlpha(isHideDimmed ? 0.8f : 1);
        cover._backdrop.Active = !isHideDimmed;
        cover.Rt(RT.tip_box).Active = true;
    }

    public static void Hide()
    {
        if (singletone.Alive()?._restarting == true)
            return;
        var covered = isLoading;
        isLoading = false;
        singletone.Alive()?.Node.Active = false;
        if (covered)
            SettleMemory();
    }

    /// <summary>
    /// What a new screen has just made lives as long as the screen does. Left young, it made each of the first collections
    /// of play copy and scan it again, each stopping a frame for 4 to 12 ms, as a popup's entrance; one full collection as
    /// the cover goes, in the frame that first shows the screen, leaves later ones half a millisecond.
    /// </summary>
    static void SettleMemory() => GC.Collect();

    // A scene change takes the cover away, and Hide then finds none: still counted as up, it would keep the back key and the
    // screens that wait for it waiting for ever.
    protected override void Destroyed() => isLoading = false;

    IEnumerator Co_LoadingText()
    {
        for (var i = 0; ; i = (i + 1) % _loadingtxt.Length)
        {
            Txt(TXT.loading).Value = "LOADING_COVER".Locale() + _loadingtxt[i];
            yield return CoroutineStarter.WaitFor1000ms;
        }
    }

    [Template("Prefabs/Prefab_Loading")]
    static Loading Build()
    {
        var cover = Overlay<Loading>(Layers.Cover,
            Dimmer().Ref(out Image blocker),
            // Between two screens nothing lies behind the see-through cover, and it would be plain black.
            Picture("UI/night").Stretch().Faded(0.7f),
            Picture("UI/night").Stretch().With(Sparkles(800, 440, 10)).Ref(out Node backdrop),
            Glow(330).At(0, 80).Faded(0.35f),
            Actor("Cast/Blue", "DANCE_01", 0.85f).At(-76, 16),
            Actor("Cast/Bexo", "DANCE_02", 0.85f).At(76, 16),
            Caption(28, 190).Aligned(TextAlign.MiddleLeft).At(30, -22).Slot(TXT.loading),
            Card(540, 76, Paragraph(17, 500, 58).At(0, 2).Slot(TXT.tip)).At(0, -104).Slot(RT.tip_box));
        (cover.inpugBlock, cover._backdrop) = (blocker, backdrop);
        return cover;
    }
}
