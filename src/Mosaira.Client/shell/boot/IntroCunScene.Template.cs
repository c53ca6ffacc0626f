/*
 * Builds the intro's node tree and its four animation clips in code. Build makes the panels, links
 * them into a chain and hands the first to the controller. Each panel method lays out a stage,
 * writes the movements of its figures into a Clip by absolute times in seconds, and passes both to
 * StoryPanel, which adds the caption, the black blind, the sound cues and a stopped animator.
 * Shrine, HopIn and Act are the pieces that the panels share.
 */
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.Assets;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;
using static Mosaira.Client.Shell.Scenery;

namespace Mosaira.Client.Shell;

// The story in four panels: the mosaic whole, the theft, the cages, and the friends setting out.
public sealed partial class IntroCunScene
{
    /// <summary>
    /// Serves as the number of columns in the mosaic, of tile pictures and of episodes with a boss
    /// and a resident, so changing it affects all of these.
    /// </summary>
    const int Lands = 5;

    /// <summary>The tile in each socket of the shrine, row by row.</summary>
    static readonly int[] MosaicPattern = [4, 5, 2, 5, 4, 3, 2, 1, 2, 3, 4, 5, 2, 5, 4];

    static Color Gloom => Color.Hex(0x8a78b4);

    [Template(TemplatePath)]
    static IntroCunScene Build()
    {
        CutScene[] panels = [Peace(), Theft(), Cages(), Departure()];
        // Each panel lies under the one before it, which it waits behind.
        var intro = Overlay<IntroCunScene>(Layers.Title,
            Blocker(),
            Group([.. panels.Reverse().Select(panel => panel.Node)]),
            ToneButton(BTN.skip, Tone.Quiet, 112, 40, Caption(17, 66).At(-12, 0).Localized("INTRO_SKIP"), Glyph("skip", 20).At(34, 0))
                .Anchor(1, 1).At(-70, -32));
        // ElementAtOrDefault gives null after the last panel, and a null m_Next is what makes that
        // panel end the intro. Only the first panel starts active; each later one is activated by
        // its predecessor's fade.
        foreach (var (index, panel) in panels.Index())
            (panel.m_Controller, panel.m_Next, panel.Node.Active) = (intro, panels.ElementAtOrDefault(index + 1), index == 0);
        intro.m_StartScene = panels[0];
        return intro;
    }

    static CutScene Peace()
    {
        var stage = Group(
            Backdrop("sky_day"), Clouds(), Backdrop("meadow"),
            Rays(620).Faded(0.6f).At(0, 50).Spinning(30),
            Shrine(out var tiles).With(Sparkles(280, 190, 9)),
            Standing(Resident(3), "happy", 0.62f).At(-330, -104),
            Standing(Resident(1), "happy", 0.7f).At(-220, -132),
            Standing(Resident(2), "idle_1", 0.66f).At(205, -132),
            Standing(Resident(5), "happy", 0.66f).At(300, -100),
            Standing(Resident(4), "idle_2", 0.62f).At(368, -138),
            Petals());
        var clip = new Clip("Peace", 4).Scale(stage, (0, 1.5f), (3.4f, 1)).Y(stage, (0, -60), (3.4f, 0));
        foreach (var (index, tile) in tiles.Index())
        {
            // The pulse runs diagonally from the first corner, as tiles with the same column plus
            // row start together. Tile 7 is in column 2, row 1 and starts at 0.8 + 0.12 * 3 =
            // 1.16; the last, tile 14, starts at 1.52.
            var start = 0.8f + 0.12f * (index % Lands + index / Lands);
            clip.Scale(tile, (start, 1), (start + 0.2f, 1.2f), (start + 0.45f, 1));
        }
        return StoryPanel(stage, "INTRO_STORY_1", clip, (0, 1), (2, 2));
    }

    static CutScene Theft()
    {
        // The moment of the blow. The second lightning flash, the shaking stage and the flight of
        // the tiles are all timed from it, so they move together when it changes.
        const float Blow = 2.3f;
        var stage = Group(
            Backdrop("sky_storm"),
            Group(Picture("Intro/bolt").At(-250, 130), Picture("Intro/bolt").Scaled(-0.8f, 0.8f).At(230, 150)).Ref(out var bolts),
            Backdrop("meadow").Tint(Gloom),
            Shrine(out var tiles)).Scaled(1.04f);
        var clip = new Clip("Theft", 4.2f)
            .Fade(bolts, (0.1f, 0), (0.15f, 1), (0.6f, 0), (Blow - 0.05f, 0), (Blow, 1), (Blow + 0.7f, 0))
            .X(stage, (Blow, 0), (Blow + 0.05f, -12), (Blow + 0.13f, 10), (Blow + 0.22f, -6), (Blow + 0.32f, 3), (Blow + 0.4f, 0));

        (int Episode, float X, float Y)[] places = [(3, -350, -70), (4, 345, -80), (1, -240, -138), (5, 225, -138), (2, -10, -150)];
        foreach (var (index, (episode, x, y)) in places.Index())
        {
            // The bosses land one after another, from 0.6 to 1.6. The last has settled by 1.84,
            // just before all of them attack at Blow - 0.4 = 1.9.
            var landing = 0.6f + 0.25f * index;
            stage.With(Actor(Boss(episode), "IDLE", episode == 2 ? 0.62f : 0.85f).At(x, y).Ref(out var boss));
            clip.Y(boss, (landing - 0.4f, 300), (landing, y, Ease.InQuad), (landing + 0.12f, y + 14), (landing + 0.24f, y));
            Act(clip, Blow - 0.4f, boss, "ATTACK", then: "IDLE");
        }
        foreach (var (index, tile) in tiles.Index())
        {
            // Since 7 and 15 share no factor, index * 7 % 15 gives each of the 15 tiles its own
            // direction. Angles run from 0.1 to 3.04 radians, just under half a turn, so every
            // tile flies upwards; tile 1 gets 1.57, almost straight up.
            var (from, angle) = (tile.AnchoredPosition, 0.1f + index * 7 % tiles.Length * 0.21f);
            // Tiles finish at 3.8, 4.0 or 4.2 by index. The latest ends exactly with the clip's
            // 4.2 seconds, so a longer flight needs a longer clip.
            var (to, gone) = (from + 720 * new Vector2(MathF.Cos(angle), MathF.Sin(angle)), Blow + 1.5f + index % 3 * 0.2f);
            clip.X(tile, (Blow, from.X), (gone, to.X, Ease.OutSine)).Y(tile, (Blow, from.Y), (gone, to.Y, Ease.OutSine))
                .Rotate(tile, (Blow, 0), (gone, index % 2 == 0 ? 400 : -400, Ease.Linear)).Scale(tile, (Blow, 1), (gone, 1.8f));
        }
        return StoryPanel(stage, "INTRO_STORY_2", clip, (0.1f, 3), (Blow, 4));
    }

    static CutScene Cages()
    {
        var stage = Group(Backdrop("sky_storm"), Backdrop("meadow").Tint(Gloom), TileStorm());
        var clip = new Clip("Cages", 4.2f).Scale(stage, (0, 1), (4.2f, 1.05f));
        for (var episode = 1; episode <= Lands; episode++)
        {
            // Centres the five columns on 0, from x = -320 to 320. The cages shut in turn from
            // 1.16 to 1.8, and the other steps of each column count from its own shut time.
            var (x, shut) = (160f * (episode - 3), 1 + 0.16f * episode);
            // Later children are drawn over earlier ones, so the cage must come last to stand in
            // front of the resident.
            stage.With(
                Actor(Boss(episode), "IDLE", 0.82f).At(x, -16).Ref(out var boss),
                Standing(Resident(episode), "sad", 0.62f).At(x, -140),
                Picture("Intro/cage").At(x, 0).Ref(out var cage));
            clip.Y(cage, (shut - 0.4f, 340), (shut, -76, Ease.InQuad), (shut + 0.1f, -66), (shut + 0.2f, -76))
                .Scale(boss, (shut + 0.6f, 0), (shut + 1, 1, Ease.OutBack));
            Act(clip, shut + 1.2f, boss, "JUMP", then: "IDLE");
        }
        return StoryPanel(stage, "INTRO_STORY_3", clip, (0, 5), (1.2f, 6), (2.3f, 7));
    }

    static CutScene Departure()
    {
        // The shared beat of the finale: the tile's bounce, the confetti and the three dances
        // start here, and the rays fade in around it.
        const float Cheer = 2.9f;
        var stage = Group(
            Backdrop("sky_day"), Clouds(),
            Group(Rays(900).Spinning(24)).At(0, 60).Ref(out var rays),
            Backdrop("meadow"),
            Standing(Bexo, "IDLE", 1.1f).At(0, -136).Ref(out var bexo),
            Standing(Tobble, "IDLE", 0.75f).At(0, -136).Ref(out var tobble),
            Standing(Blue, "FAILED", 1.25f).At(0, -146).Ref(out var blue),
            Group(Glow(190), Picture("Intro/tile_1").Scaled(1.4f), Sparkles(120, 120, 12)).Ref(out var lastTile),
            Confetti().At(0, 20).Hidden().Ref(out var confetti));
        var clip = new Clip("Departure", 4.6f)
            .Y(lastTile, (0, 320), (1.1f, 120, Ease.OutCubic), (Cheer, 112), (Cheer + 0.5f, 150, Ease.OutBack))
            .Rotate(lastTile, (0, 200), (1.1f, 0, Ease.OutCubic))
            .Fade(rays, (Cheer - 0.2f, 0), (Cheer + 0.4f, 0.9f))
            .Show(confetti, Cheer);
        // Both friends come to rest at 2.4, half a second before the cheer, from opposite sides of
        // the one in the middle.
        HopIn(clip, bexo, -520, -185);
        HopIn(clip, tobble, 500, 175);
        Act(clip, 0.7f, blue, "HAPPY_1", then: "IDLE");
        Act(clip, Cheer, blue, "HAPPY_3", then: "DANCE_01");
        Act(clip, Cheer, bexo, "HAPPY_2", then: "DANCE_02");
        Act(clip, Cheer, tobble, "HAPPY", then: "WAVE");
        return StoryPanel(stage, "INTRO_STORY_4", clip, (0.5f, 8), (1.5f, 9), (Cheer, 10));
    }

    /// <summary>
    /// Wraps a stage as a CutScene. The clip's name becomes the node's name, and the cues pair a
    /// time with a number for CutScene.PlaySound, counted from 1.
    /// </summary>
    static CutScene StoryPanel(Node stage, string storyKey, Clip clip, params (float Time, int Cue)[] cues)
    {
        // The blind is the last child, so its black covers the stage and the caption alike.
        var panel = Group(
            stage,
            Card(790, 56, Paragraph(18, 760, 42).At(0, 1).Localized(storyKey)).At(0, -200).Ref(out var caption),
            Fill(Color.Black, Canvas.DefaultWidth + 2, Canvas.DefaultHeight + 2).Ref(out Image blind)).Named(clip.Name).Add<CutScene>();
        // The clip opens the panel by clearing the blind in 0.4 seconds. Its end calls
        // OnAnimationEnd, which darkens the same blind again; without that call the chain would
        // stop at this panel.
        clip.Tint(blind, Color.Black, Color.Black.WithAlpha(0), (0, 0), (0.4f, 1))
            .Y(caption, (0.3f, -280), (0.8f, -200, Ease.OutBack))
            .AtEnd(panel.OnAnimationEnd);
        foreach (var (time, cue) in cues)
            clip.Event(time, () => CutScene.PlaySound(cue));
        (panel.m_Blind, panel.m_Animator) = (blind, panel.Node.Add(new Animator { Enabled = false }.Default(clip)));
        return panel;
    }

    static Node Shrine(out Node[] tiles)
    {
        // Lays the 15 tiles in three rows around the centre: index 0 sits at (-96, 50), index 7 at
        // (0, 0) and index 14 at (96, -50). Callers rely on this order when they work out row and
        // column from the index.
        tiles = [.. MosaicPattern.Select((kind, i) => Picture($"Intro/tile_{kind}").At(48 * (i % Lands - 2), 50 * (1 - i / Lands)))];
        return Picture("Intro/shrine").At(0, 50).With(tiles);
    }

    static Node TileStorm() => Group().At(-520, 90).Having(new ParticleEmitter
    {
        Textures = [.. Enumerable.Range(1, Lands).Select(kind => Resources.Texture($"Intro/tile_{kind}"))],
        Area = new Vector2(120, 240),
        Burst = 8,
        Rate = 11,
        Direction = (-4, 12),
        Speed = (300, 560),
        Life = (3.4f, 3.6f),
        Size = (24, 48),
        EndScale = 0.8f,
        Spin = (-300, 300),
    });

    static void HopIn(Clip clip, Node figure, float from, float to)
    {
        // Read while the clip is being built, so the figure must already stand in its place. Both
        // hops, 34 and then 24 high, return to this height.
        var ground = figure.AnchoredPosition.Y;
        clip.X(figure, (1.4f, from), (2.4f, to, Ease.OutSine))
            .Y(figure, (1.4f, ground), (1.65f, ground + 34, Ease.OutQuad), (1.9f, ground, Ease.InQuad),
                (2.15f, ground + 24, Ease.OutQuad), (2.4f, ground, Ease.InQuad));
    }

    static void Act(Clip clip, float time, Node figure, string move, string then)
    {
        // The skeleton is looked up once, at build time. When the event comes, the move plays
        // through once and its completion starts the looping one.
        figure.Ref(out Skeleton skeleton);
        clip.Event(time, () => skeleton.Play(move, onComplete: () => skeleton.Play(then, loop: true)));
    }
}
