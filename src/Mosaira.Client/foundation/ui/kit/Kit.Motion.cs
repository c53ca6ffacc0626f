using System.Numerics;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.Assets;

namespace Mosaira.Client.Foundation;

// Each motion takes over one property of its node. To combine it with code that moves the node, wrap it in a group.
public static partial class Kit
{
    const float RigScale = 50;

    /// <summary>
    /// Pops into view, with a sound, each time the node is activated; even while game time stands still. It is solid from its
    /// first frame, since a busy board behind a half-faded panel reads as drawn over it.
    /// </summary>
    public static Node PopIn(this Node node, Action? sound = null)
    {
        var entrance = new Clip("PopIn", 0.24f).Scale(node, (0, 0.8f), (0.24f, 1, Ease.OutBack));
        return node.Having(new Animator { InRealTime = true }.Default(entrance.Event(0, sound ?? UIMono.PlayOpenPopup)));
    }

    /// <summary>Plays a sound each time the node is activated, for popups whose code makes their entrance.</summary>
    public static Node Sounding(this Node node, Action sound) => node.With(Group().Playing(new Clip("Sound", 0).Event(0, sound)));

    /// <summary>Plays a clip each time the node is activated.</summary>
    public static Node Playing(this Node node, Clip clip) => node.Having(new Animator().Default(clip));

    public static Node Spinning(this Node node, float secondsPerTurn = 8) =>
        node.Playing(new Clip("Spin", secondsPerTurn, loop: true).Rotate(node, (0, 0), (secondsPerTurn, -360, Ease.Linear)));

    public static Node Pulsing(this Node node, float scale = 1.06f, float seconds = 1.2f) =>
        node.Playing(new Clip("Pulse", seconds, loop: true).Scale(node, (0, 1), (seconds / 2, scale), (seconds, 1)));

    /// <summary>Floats up and down from where the node is placed now.</summary>
    public static Node Bobbing(this Node node, float height = 5, float seconds = 1.6f)
    {
        var y = node.AnchoredPosition.Y;
        return node.Playing(new Clip("Bob", seconds, loop: true).Y(node, (0, y), (seconds / 2, y + height), (seconds, y)));
    }

    /// <summary>A rig standing on this point, by default one unit a pixel. With a clip it loops that from the start.</summary>
    public static Node Actor(string rig, string? clip = null, float size = 1) => Group(Skeleton.Create(rig).Node.Scaled(RigScale * size))
        .Set<Skeleton>(skeleton =>
        {
            if (clip is not null)
                skeleton.Play(clip, loop: true);
        });

    /// <summary>Stars that twinkle over an area.</summary>
    public static Node Sparkles(float width, float height, float perSecond = 8) => Group().Having(new ParticleEmitter
    {
        Textures = [Resources.Texture("UI/spark")],
        Colors = [Color.White, Theme.Gold],
        Area = new Vector2(width, height),
        Rate = perSecond,
        Speed = (4, 16),
        Life = (0.6f, 1.1f),
        Size = (10, 22),
        Spin = (-60, 60),
    });

    /// <summary>A burst of coloured paper each time the node is activated.</summary>
    public static Node Confetti(int pieces = 60) => Group().Having(new ParticleEmitter
    {
        Textures = [Resources.Texture("UI/confetti")],
        Colors = [Theme.Gold, Color.Hex(0xff8073), Color.Hex(0x8ad6ff), Color.Hex(0xa5e35c), Color.Hex(0xc893f5)],
        Burst = pieces,
        Direction = (20, 160),
        Speed = (220, 560),
        Gravity = 420,
        Drag = 1.6f,
        Life = (1.3f, 2.2f),
        Size = (8, 14),
        EndScale = 1,
        Spin = (-420, 420),
    });
}
