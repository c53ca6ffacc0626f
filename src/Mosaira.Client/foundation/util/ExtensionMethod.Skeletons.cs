using Mosaira.Runtime.Animation;

namespace Mosaira.Client.Foundation;

// Skeletons, in the game's words. Playing is the skeleton's own Play.
public static partial class ExtensionMethod
{
    /// <summary>Shows the first pose of a clip; nothing plays.</summary>
    public static void Init(this Skeleton skeleton, string name) => skeleton.Pose(name);

    public static void Stop(this Skeleton skeleton) => skeleton.ResetToSetupPose();

    public static List<string> GetAnimationNameList(this Skeleton skeleton, string prefix) =>
        [.. skeleton.ClipNames.Where(name => name.StartsWith(prefix, StringComparison.Ordinal))];

    public static bool HasAnimationName(this Skeleton skeleton, string name) => skeleton.Has(name);

    public static float GetAnimationDuration(this Skeleton skeleton, string name) => skeleton.Duration(name);
}
