/*
 * Builds the pieces, ring and prizes that travel to or land on a target. The clips move only parts
 * inside each effect (scale, turn and a small arc), so the journey across the screen has to come
 * from whoever plays them. The ring's clip is the only one here that ends in Release; the other
 * effects stay out of their pool until they are released from elsewhere.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;
using static Mosaira.Client.InGameView.EffectKit;

namespace Mosaira.Client.InGameView;

/// <summary>A piece of a jewel on its way to the tile that it completes.</summary>
public sealed class BlockEffectPiece : BlockEffect
{
    /// <summary>
    /// Filled by Build in the order of its pictures, which is the order that SetImage counts in.
    /// </summary>
    Image[] piece = [];

    public void SetImage(int index)
    {
        // An index outside the array switches both pictures off without an error: with two
        // pictures, 0 and 1 show one each and 2 shows none. The glow is not in the array and stays
        // visible.
        foreach (var (at, image) in piece.Index())
            image.Enabled = at == index;
    }

    [Template("Prefabs/Prefab_PiecePae")]
    static BlockEffectPiece Build()
    {
        Node[] pieces = [TileIcon("pae_piece_1", 1.2f), TileIcon("pae_piece_2", 1.2f)];
        var effect = Effect<BlockEffectPiece>(OnBoard(OnFace([Glow(130), .. pieces])));
        effect.piece = [.. pieces.Select(node => node.Get<Image>())];
        return effect;
    }
}

/// <summary>The ring where an event mark lands on its tile.</summary>
public sealed class RingEffect : BlockEffect
{
    [Template("Prefabs/Prefab_RingEffect_fx")]
    static RingEffect Build() =>
        Effect<RingEffect>(OnBoard(OnFace(Ring(110, Theme.Gold).Ref(out Node ring))))
            .PlaysOnce(new Clip("ring", 0.4f).Flash(ring, 0, 0.4f));
}

/// <summary>What flies from the board to a counter of the HUD.</summary>
static class Flyers
{
    [Template("Prefabs/Prefab_MissionFx")]
    static BlockEffect BuildMission()
    {
        // The keys double as clip names, so a caller picks the prize by playing Pae, Tie or Piece.
        var prizes = new Dictionary<string, Node>
        {
            ["Pae"] = TileIcon("pae_mission_001", 1),
            ["Tie"] = Icon(52, "AssetBundle/Texture/Mission/mission_tie"),
            ["Piece"] = TileIcon("pae_piece_3", 1),
        };
        var flyer = Group([Glow(120), Sparkles(60, 60, 30), .. prizes.Values]);
        var effect = Effect<BlockEffect>(OnBoard(flyer));
        // Each key gets a Toss of the whole flyer, to which Aggregate adds a Show for its own
        // prize and a Hide for the others. The clip Tie thus shows the tie and hides the other
        // two, which matters when a reused flyer last carried something else. At 0.5 s long, the
        // toss is largest at 0.15 s and highest at 0.25 s.
        foreach (var name in prizes.Keys)
            effect.Knows(prizes.Aggregate(Toss(name, flyer, 0.5f), (clip, prize) =>
                prize.Key == name ? clip.Show(prize.Value) : clip.Hide(prize.Value)));
        return effect;
    }

    [Template("Prefabs/Prefab_ElectricFx")]
    static BlockEffect BuildElectric()
    {
        // A burst of 0 leaves only the stream: 30 bolts a second for as long as the charge is
        // shown.
        var charge =
            Group(Glow(120).Tint(Color.Hex(0x8ae8ff)), Emitter(["bolt"], 0, 160, 12).Streaming(30), TileIcon("pae_electric_001", 1));
        return Effect<BlockEffect>(OnBoard(charge))
            .Knows(new Clip("ElectricEffect", 0.16f, loop: true).Scale(charge, (0, 1), (0.08f, 1.25f), (0.16f, 1)));
    }

    [Template("Prefabs/Prefab_CollectionPaeFlying")]
    static BlockEffect BuildKeepsake()
    {
        // The icon is made without a picture, so m_img keeps its image within reach for one to be
        // set later.
        var effect = Effect<BlockEffect>(Icon(32).Ref(out Node keepsake));
        effect.m_img = keepsake.Get<Image>();
        // Both clips are the same 0.4 s toss, but "set" also unwinds one full turn and ends
        // upright.
        return effect.Knows(Toss("move", keepsake, 0.4f), Toss("set", keepsake, 0.4f).Rotate(keepsake, (0, 360), (0.4f, 0)));
    }

    [Template("Prefabs/Prefab_CloverFx")]
    static BlockEffect BuildClover()
    {
        var (clover, leaves) = (Group(Glow(70), Icon(36, "Fx/clover")), Emitter(["leaf"], 6, 170, 12));
        // The end of "boom" and the start of "fly" agree at scale 1.3 and turn 0, so playing them
        // in a row shows no jump. "boom" also sets the turn to 0, since "fly" leaves it at 360.
        return Effect<BlockEffect>(leaves, clover).Knows(
            new Clip("boom", 0.5f).Scale(clover, (0, 0), (0.3f, 1.3f, Ease.OutBack)).Rotate(clover, (0, 0)).Emit(0, leaves),
            new Clip("fly", 0.5f).Scale(clover, (0, 1.3f), (0.5f, 0.9f)).Rotate(clover, (0, 0), (0.5f, 360)),
            new Clip("appear", 1).Scale(clover, (0, 0), (0.3f, 1.2f, Ease.OutBack), (0.7f, 1.1f), (1, 0))
                .Rotate(clover, (0, -90), (0.4f, 0)).Emit(0, leaves));
    }

    /// <summary>Bends a straight flight into an arc.</summary>
    static Clip Toss(string name, Node node, float seconds) => new Clip(name, seconds)
        .Scale(node, (0, 1), (seconds * 0.3f, 1.5f, Ease.OutQuad), (seconds, 0.9f))
        .Y(node, (0, 0), (seconds / 2, 45, Ease.OutQuad), (seconds, 0, Ease.InQuad));
}
