using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.Assets;
using Mosaira.Runtime.Graphics;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.InGameView;

/// <summary>
/// The parts that the stage's effects are built from. Pictures named without a folder are in content/art/stage/effects.svg.
/// </summary>
public static class EffectKit
{
    /// <summary>Canvas units to a unit of the board.</summary>
    public const float BoardScale = Canvas.DefaultHeight / (2 * Camera.DefaultSize);

    public const string SmogRig = "Stage/Smog", ImpactRig = "Stage/Impact";

    const float TilePixelsPerUnit = 1.5f;

    public static T Effect<T>(params Node[] art) where T : BlockEffect, new()
    {
        var effect = Group(art).Named(typeof(T).Name).Add<T>();
        effect.m_Animator = effect.Node.Add<Animator>();
        return effect;
    }

    public static T Knows<T>(this T effect, params Clip[] clips) where T : BlockEffect
    {
        effect.m_Animator?.Add(clips);
        return effect;
    }

    /// <summary>Gives it a clip that starts by itself each time it leaves its pool.</summary>
    public static T Starts<T>(this T effect, Clip clip) where T : BlockEffect
    {
        effect.m_Animator?.Default(clip);
        return effect;
    }

    /// <summary>Gives it a clip at whose end it returns to its pool.</summary>
    public static T PlaysOnce<T>(this T effect, Clip clip) where T : BlockEffect => effect.Knows(clip.AtEnd(effect.Release));

    /// <summary>Lets a part of a canvas measure in the board's units.</summary>
    public static Node OnBoard(params Node[] art) => Group(art).Scaled(BoardScale);

    /// <summary>Centres art on the face of the tile whose origin the parent stands on.</summary>
    public static Node OnFace(params Node[] art) => Group(art).At(InGame.Config.EFFECT_OFFSET.X, InGame.Config.EFFECT_OFFSET.Y);

    /// <summary>One of the tiles' own pictures, at the size it has on the board.</summary>
    public static Node TileArt(string name) => Picture("AssetBundle/Texture/Block/" + name).Scaled(1 / TilePixelsPerUnit);

    /// <summary>The picture of a tile's face, as a multiple of its size on the board.</summary>
    public static Node TileIcon(string name, float size) => TileArt("Type/" + name).Scaled(size / TilePixelsPerUnit);

    /// <summary>Centres art on a tile's face, for effects that are shown at the burst offset.</summary>
    public static Node FromBurstSpot(params Node[] art) =>
        Group(OnFace(art)).At(-InGame.Config.BurstOffset.X, -InGame.Config.BurstOffset.Y);

    public static Node Ring(float size, Color color) => Picture("Fx/ring", size, size).Tint(color).Faded(0);

    /// <summary>The white shape of a tile's face.</summary>
    public static Node Face(Color color) => Picture("Fx/face").Tint(color).Faded(0);

    /// <summary>A burst of particles that waits for <see cref="Emit"/>.</summary>
    public static Node Emitter(string[] pictures, int count, float speed, float size, float gravity = 0, params Color[] colors) =>
        Group().Having(new ParticleEmitter
        {
            Textures = [.. pictures.Select(name => Resources.Texture(name.Contains('/') ? name : "Fx/" + name))],
            Colors = colors.Length > 0 ? colors : [Color.White],
            Burst = count,
            Speed = (speed * 0.45f, speed),
            Size = (size * 0.6f, size * 1.2f),
            Life = (0.35f, gravity > 0 ? 0.8f : 0.5f),
            Direction = gravity > 0 ? (-10, 190) : (0, 360),
            Gravity = gravity,
            Drag = gravity > 0 ? 1 : 3.5f,
            EndScale = gravity > 0 ? 0.8f : 0.4f,
            Spin = (-360, 360),
            PlayOnActivation = false,
        });

    public static Node Stars(int count, float speed, float size = 20) => Emitter(["UI/star", "Cast/Props/spark"], count, speed, size);

    public static Node Smoke(int count, float speed, float size, params Color[] colors) =>
        Emitter(["Cast/Props/puff"], count, speed, size, 0, colors)
            .Set<ParticleEmitter>(smoke => (smoke.EndScale, smoke.Spin) = (1.3f, (-60, 60)));

    /// <summary>Makes an emitter run by itself whenever it is shown.</summary>
    public static Node Streaming(this Node emitter, float perSecond) =>
        emitter.Set<ParticleEmitter>(particles => (particles.Rate, particles.PlayOnActivation) = (perSecond, true));

    /// <summary>Fire and smoke, from the given second of the clip.</summary>
    public static Node Explosion(Clip clip, float time, float size)
    {
        var fire = Picture("Fx/bang", size, size);
        var blast = Group(Smoke(7, size * 1.7f, size * 0.3f, Color.Hex(0x8a8090), Color.White).Streaming(0), fire, Stars(7, size * 3)
            .Streaming(0));
        clip.Show(blast, time).Flash(fire, time, 0.32f, from: 0.45f);
        return blast.Hidden();
    }

    /// <summary>Shows a rig for one run of its only clip.</summary>
    public static void PlayAndHide(this Skeleton rig, Action? ended = null)
    {
        rig.Node.Active = true;
        rig.Play("animation", onComplete: () =>
        {
            rig.Node.Active = false;
            ended?.Invoke();
        });
    }

    public static Clip Emit(this Clip clip, float time, params Node[] emitters) =>
        clip.Event(time, () => Array.ForEach(emitters, emitter => emitter.Get<ParticleEmitter>().Play()));

    /// <summary>From a moment on, the node swells and fades.</summary>
    public static Clip Flash(this Clip clip, Node node, float time, float seconds, float to = 1, float from = 0.3f) => clip
        .Show(node, time, time + seconds)
        .Scale(node, (time, from), (time + seconds, to, Ease.OutCubic))
        .Fade(node, (time, 1), (time + seconds, 0, Ease.InQuad));

    /// <summary>An upright hammer that turns about the end of its handle.</summary>
    public static Node Swinging(string picture) => Picture(picture).Pivot(0.5f, 0.08f);

    /// <summary>A hammer that winds up and, at the given second of the clip, comes down on the origin from the right.</summary>
    public static Node Blow(Clip clip, string picture, float impact)
    {
        var hammer = Swinging(picture).At(62, 22);
        var blow = Group(Picture("Fx/bang", 110, 110).Ref(out Node bang), hammer, Stars(8, 380).Ref(out Node stars));
        clip.Rotate(hammer, (0, 10), (impact * 0.65f, -30, Ease.OutQuad), (impact, 88, Ease.InQuad), (impact + 0.2f, 55, Ease.OutQuad))
            .Fade(hammer, (impact + 0.15f, 1), (impact + 0.3f, 0))
            .Flash(bang, impact, 0.25f, 1.1f, 0.6f).Emit(impact, stars);
        return blow;
    }

    /// <summary>Sends a mover from where it is to a point of the world.</summary>
    public static void Fly(this Effector mover, Vector3 to, float seconds, float bend, Effector.Event_EffectEndCallback arrived)
    {
        var flight = LCEffectEX.Flight(seconds, bend);
        flight.m_EndValue = to;
        mover.m_EffectTypes = [flight];
        mover.callback = arrived;
        mover.StartEffect(0);
    }
}
