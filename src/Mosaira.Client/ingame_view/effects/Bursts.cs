/*
 * Assembles single-burst effects: each Template method builds a node tree from EffectKit parts and
 * returns a BlockEffect with the clips that drive it. Wood and gravel share OneShot, and the three
 * bonuses share Prize. Clips added through PlaysOnce end in Release, so those effects return to
 * their pool by themselves, while clips added through Starts begin on leaving the pool and carry
 * no such end.
 */
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using static Mosaira.Client.Foundation.Kit;
using static Mosaira.Client.InGameView.EffectKit;

namespace Mosaira.Client.InGameView;

/// <summary>Obstacles that break, prizes that jump out, and tiles that change.</summary>
static class Bursts
{
    const string Begin = "Begin";

    [Template("Prefabs/Prefab_Wood")]
    static BlockEffect BuildWood() => OneShot(Emitter(["splinter"], 10, 330, 30, 900), Smoke(4, 90, 34, Color.Hex(0xf0d9b0)));

    [Template("Prefabs/Prefab_Gravel")]
    static BlockEffect BuildGravel() => OneShot(Emitter(["rubble"], 14, 280, 16, 900), Smoke(4, 90, 34, Color.Hex(0xd9c6a8)));

    [Template("Prefabs/Prefab_CoinBonus")]
    static BlockEffect BuildCoin() => Prize("UI/coin");

    [Template("Prefabs/Prefab_CashBonus")]
    static BlockEffect BuildCash() => Prize("UI/gem");

    [Template("Prefabs/Prefab_HeartBonus")]
    static BlockEffect BuildHeart() => Prize("UI/heart");

    [Template("Prefabs/Prefab_Stone")]
    static BlockEffect BuildStone()
    {
        var (dust, rubble) = (Smoke(8, 200, 48, Color.Hex(0xd5d2e0)), Emitter(["rubble"], 12, 420, 28, 1100));
        // No end handler hangs on this clip, so the effect stays out of its pool until other code
        // releases it.
        return Effect<BlockEffect>(dust, rubble).Starts(new Clip("Break", 1).Emit(0, dust, rubble));
    }

    // Melting ice is shown outside the canvas, and frost is asked for by its state.
    [Template("Prefabs/Prefab_Ice")]
    static BlockEffect BuildIce()
    {
        var (sheet, shards) = (Face(Color.Hex(0xbfeaff)), Emitter(["shard", "shard", "flake"], 14, 300, 18, 800));
        return Effect<BlockEffect>(FromBurstSpot(sheet, shards)).Starts(Shatter("Melt")).PlaysOnce(Shatter(Begin));

        // Makes a fresh clip per name, because PlaysOnce hangs Release on the one it gets; a
        // shared clip would make Melt release the effect too.
        Clip Shatter(string name) => new Clip(name, 0.9f).Flash(sheet, 0, 0.35f, 1.3f, 1).Emit(0, shards);
    }

    [Template("Prefabs/Prefab_GoldenGloveBlock")]
    static BlockEffect BuildGolden()
    {
        var (face, stars) = (Face(Color.Hex(0xfffbd0)), Stars(8, 240));
        // OnFace measures from the tile's origin, whereas FromBurstSpot first takes BurstOffset
        // away, so the two kinds must be shown at different points.
        return Effect<BlockEffect>(OnBoard(OnFace(face, stars)))
            .PlaysOnce(new Clip(Begin, 0.9f).Flash(face, 0, 0.6f, 1.25f, 1).Emit(0.15f, stars));
    }

    [Template("Prefabs/Prefab_PaeChangeEffect")]
    static BlockEffect BuildInked()
    {
        var blot = Picture("Fx/ink_splat", 76, 76);
        return Effect<BlockEffect>(OnBoard(OnFace(blot)))
            .PlaysOnce(new Clip("change", 0.6f).Scale(blot, (0, 0), (0.2f, 1, Ease.OutBack)).Fade(blot, (0.3f, 1), (0.6f, 0)));
    }

    /// <summary>
    /// Gravity gives the pieces at most 0.8 s of life, so the 0.9 s clip outlasts them and Release
    /// cuts none short.
    /// </summary>
    static BlockEffect OneShot(Node pieces, Node dust) =>
        Effect<BlockEffect>(OnBoard(FromBurstSpot(dust, pieces))).PlaysOnce(new Clip(Begin, 0.9f).Emit(0, dust, pieces));

    static BlockEffect Prize(string picture)
    {
        // The picture's name holds a slash, so Emitter takes it as it stands instead of looking
        // under Fx.
        var (prize, shower) = (Icon(48, picture), Emitter([picture], 7, 330, 22, 900));
        return Effect<BlockEffect>(OnBoard(FromBurstSpot(shower, prize))).PlaysOnce(new Clip(Begin, 0.85f).Emit(0, shower)
            .Y(prize, (0, 0), (0.5f, 80, Ease.OutCubic)).ScaleX(prize, (0, 1), (0.15f, -1), (0.3f, 1)).Fade(prize, (0.55f, 1), (0.85f, 0)));
    }
}
