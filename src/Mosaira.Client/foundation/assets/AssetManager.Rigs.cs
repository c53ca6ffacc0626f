using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.Assets;

namespace Mosaira.Client.Foundation;

public static partial class AssetManager
{
    const string PackagedRigPrefix = "prefab_";

    /// <summary>The rig to make a <see cref="Skeleton"/> from. There is no placeholder: callers have their own fallbacks.</summary>
    public static Rig? GetSpine(TYPE type, string name) =>
        (RigFolder(type) is { } folder ? Resources.FindRig(folder + name) : null)
        ?? s_AssetBundle.Alive()?.FindRig(PackagedRigPrefix + name);
}
