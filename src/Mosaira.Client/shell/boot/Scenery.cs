/*
 * Supplies asset paths for the character rigs and ready-made stage pieces such as backdrops,
 * figures with shadows, clouds and petals. The piece methods return new nodes and keep no state,
 * so a caller can place, tint or scale the result freely. Loader composes its two titles from
 * them.
 */
using System.Numerics;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.Assets;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Shell;

/// <summary>The pieces that the title screen and the intro are staged with.</summary>
static class Scenery
{
    public const string Blue = "Cast/Blue";
    public const string Bexo = "Cast/Bexo";
    public const string Tobble = "Cast/Tobble";

    /// <summary>
    /// The number is padded to three digits, so episode 7 gives Boss_007. Resident pads the same
    /// way.
    /// </summary>
    public static string Boss(int episode) => $"AssetBundle/Spine/BossSpine/Boss_{episode:000}";

    public static string Resident(int episode) => $"AssetBundle/Spine/AnimalCitizen/citizen_{episode:000}";

    /// <summary>
    /// The id goes in without padding: 2001 gives Animal_2001.
    /// </summary>
    public static string Friend(int id) => $"AssetBundle/Spine/AnimalFriends/Animal_{id}";

    /// <summary>A picture that fills the screen.</summary>
    public static Node Backdrop(string name) => Picture($"Title/{name}", Canvas.DefaultWidth + 2, Canvas.DefaultHeight + 2);

    /// <summary>A figure on its shadow.</summary>
    public static Node Standing(string rig, string clip, float size) =>
        Group(Picture("Title/shadow", 130 * size, 26 * size), Actor(rig, clip, size));

    /// <summary>
    /// Each cloud takes its position, size and period in seconds. The periods all differ, so the
    /// clouds do not drift in step.
    /// </summary>
    public static Node Clouds() =>
        Group(Cloud(-330, 170, 1, 34), Cloud(350, 190, 0.8f, 42), Cloud(250, 70, 0.5f, 28), Cloud(-210, 56, 0.45f, 38));

    public static Node Petals() => Group().At(-60, 130).Having(new ParticleEmitter
    {
        Textures = [Resources.Texture("Title/petal")],
        Area = new Vector2(900, 240),
        Rate = 2.5f,
        Direction = (-65, -35),
        Speed = (35, 65),
        Life = (5, 7),
        Size = (9, 14),
        EndScale = 0.8f,
        Spin = (-120, 120),
    });

    static Node Cloud(float x, float y, float size, float seconds)
    {
        var cloud = Picture("Title/cloud").Scaled(size).At(x, y);
        // The path ends where it began, so the loop repeats without a jump. The cloud of size 0.5
        // at 250 reaches 285 after 14 seconds and is back after 28.
        return cloud.Playing(new Clip("Drift", seconds, loop: true).X(cloud, (0, x), (seconds / 2, x + 70 * size), (seconds, x)));
    }
}
