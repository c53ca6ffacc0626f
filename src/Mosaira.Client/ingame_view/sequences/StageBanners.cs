/*
 * Builds the banners for ready, clear and time up, and the two dancers, each as a template that
 * InGameUI instantiates by its path. The builders hold no state; the motion lies in clips with
 * fixed key times. InGameUI waits for set times and then destroys the banners, so a change to a
 * clip's length has to be matched there.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using static Mosaira.Client.Foundation.Kit;
using static Mosaira.Client.InGameView.EffectKit;

namespace Mosaira.Client.InGameView;

/// <summary>The big lettering that opens and closes a stage, and the dancers of the last bonus.</summary>
public static class StageBanners
{
    public const string Ready = "Prefabs/Popup_ReadyEffect";
    public const string Clear = "Prefabs/Prefab_StageClear_fx";
    public const string Failed = "AssetBundle/Spine/Stage_Failed_Title/Stage_Failed_Title";

    const string Blue = "Prefabs/Spine_lastDance_blue", Bexo = "Prefabs/Spine_lastDance_bexo";

    /// <summary>
    /// Co_LastDance makes one dancer for each path in this list.
    /// </summary>
    public static readonly string[] Dancers = [Blue, Bexo];

    public static Node Title(string key, float size, Color color) => Caption(size, 600).Tint(color).Localized(key);

    static Node Band() => Picture("Stage/band", 900, 130);

    [Template(Ready)]
    static Node BuildReady()
    {
        // The moment when the first word gives way to the second. The keys around it move along
        // with it, but the second word's exit at 1.7 is fixed, so Go + 0.25 has to stay below
        // that.
        const float Go = 1.15f;
        var banner = Group(
            Band().Ref(out Node band),
            Ring(420, Theme.Gold).Ref(out Node ring),
            Stars(22, 620, 30).Ref(out Node stars),
            Title("STAGE_READY", 70, Color.White).Ref(out Node ready),
            Title("STAGE_GO", 104, Theme.Gold).Turned(5).Ref(out Node go));
        // Band and lettering are gone by 1.95 seconds, just before Co_ReadyGo destroys the banner
        // at 2.
        return banner.Playing(new Clip("Ready", 2)
            .ScaleY(band, (0, 0), (0.2f, 1, Ease.OutQuad), (1.7f, 1), (1.9f, 0))
            .Show(ready, until: Go).X(ready, (0, -700), (0.35f, -12, Ease.OutCubic), (Go - 0.2f, 12, Ease.Linear), (Go, 700, Ease.InCubic))
            .Show(go, Go).Scale(go, (Go, 0.2f), (Go + 0.25f, 1, Ease.OutBack), (1.7f, 1), (1.95f, 1.6f)).Fade(go, (1.7f, 1), (1.95f, 0))
            .Flash(ring, Go, 0.45f).Emit(Go, stars));
    }

    [Template(Clear)]
    static Node BuildClear()
    {
        var sign = Group(
            Rays(520).Spinning(6),
            Picture("UI/crest").Scaled(2).At(0, 76),
            Picture("UI/ribbon", 340, 68).Scaled(1.55f).At(0, -14),
            Caption(50, 380, 64).Tint(Theme.Gold).Localized("STAGE_CLEAR_BANNER"));
        // StartStageClear looks for the animator on the banner's first child, so the outer group
        // has to stay. It also picks the intro by name.
        return Group(Group(Confetti(110), sign).Having(new Animator().Add(Intro("Intro", 1.5f), Intro("Intro_sp", 2.4f))));

        // Only the slow growth in the middle depends on the length: it ends at 1.25 of 1.5
        // seconds, or at 2.15 of 2.4.
        Clip Intro(string name, float seconds) =>
            new Clip(name, seconds).Scale(sign, (0, 0), (0.35f, 1, Ease.OutBack), (seconds - 0.25f, 1.05f), (seconds, 0, Ease.InBack));
    }

    [Template(Failed)]
    static Node BuildFailed()
    {
        var title = Group(Glyph("clock", 64).At(0, 70), Title("STAGE_TIME_UP", 66, Color.Hex(0xbfe0ff)));
        var banner = Group(Band(), title);
        // The title lands at 0.55 seconds and then tilts; the fade at the end takes the band
        // along.
        return banner.Playing(new Clip("Drop", 1.5f)
            .Y(title, (0, 300), (0.55f, 0, Ease.OutBounce)).Rotate(title, (0.55f, 0), (0.8f, -5, Ease.OutBack))
            .Fade(banner, (0, 0), (0.15f, 1), (1.3f, 1), (1.5f, 0)));
    }

    [Template(Blue)]
    static Node BuildBlue() => Dancer("Cast/Blue", -350);

    [Template(Bexo)]
    static Node BuildBexo() => Dancer("Cast/Bexo", 350);

    /// <summary>
    /// The sideways offset sits on the inner actor, because Co_LastDance sets the outer node's
    /// position to x = 0 and would otherwise put both dancers on one spot.
    /// </summary>
    static Node Dancer(string rig, float x) => Group(Actor(rig, size: 0.85f).At(x, 0)).OnLayer(Layers.Effect);
}
