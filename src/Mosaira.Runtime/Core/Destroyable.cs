using System.Diagnostics.CodeAnalysis;

namespace Mosaira.Runtime;

/// <summary>Something that can be destroyed while others still refer to it: a node, a component, a texture, a clip.</summary>
public interface IDestroyable
{
    bool IsDestroyed { get; }
}

/// <summary>The one way to ask whether such a thing is still there. A null test alone misses the destroyed ones.</summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this IDestroyable? thing) => thing is { IsDestroyed: false };

    /// <summary>The thing itself, or null once it is destroyed; made for <c>popup.Alive()?.Refresh()</c>.</summary>
    public static T? Alive<T>(this T? thing) where T : class, IDestroyable => thing.IsAlive() ? thing : null;
}
