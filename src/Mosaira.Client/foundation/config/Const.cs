/*
 * Holds ready-made System.Numerics values under short names. The nested classes are named like the
 * Numerics types, so the alias is needed to tell the two apart.
 */
using Numerics = System.Numerics;

namespace Mosaira.Client.Foundation;

/// <summary>Neutral vectors and the neutral rotation.</summary>
public static class Const
{
    public static class Vector2
    {
        /// <summary>
        /// Read-only fields, since a struct can't be const; they therefore can't serve as default
        /// parameter values.
        /// </summary>
        public static readonly Numerics.Vector2 zero = new(0, 0), one = new(1, 1);
        public static readonly Numerics.Vector2 up = new(0, 1), down = new(0, -1), left = new(-1, 0), right = new(1, 0);
    }

    public static class Vector3
    {
        public static readonly Numerics.Vector3 zero = new(0, 0, 0), one = new(1, 1, 1), forward = new(0, 0, 1), back = new(0, 0, -1);
        public static readonly Numerics.Vector3 up = new(0, 1, 0), down = new(0, -1, 0), left = new(-1, 0, 0), right = new(1, 0, 0);
    }

    public static class Quaternion
    {
        public static readonly Numerics.Quaternion identity = Numerics.Quaternion.Identity;
    }
}
