using System.Numerics;

namespace Platform.Physics;

/// <summary>Checks and scaling shared by the collider shapes.</summary>
internal static class Shapes
{
    /// <summary>Below this a shape degenerates in the solver; scaled sizes are kept at least this large.</summary>
    public const float MinimumExtent = 0.001f;

    /// <summary>Mass density given to every shape; the body's own mass is applied over it.</summary>
    public const float Density = 1f;

    public static void ThrowIfNotFinite(Vector2 value, string name)
    {
        if (!float.IsFinite(value.X) || !float.IsFinite(value.Y)) throw new ArgumentOutOfRangeException(name, value, "Must be finite.");
    }

    public static void ThrowIfNotPositive(float value, string name)
    {
        if (!(value > 0f) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(name, value, "Must be a positive number.");
    }

    public static float Extent(float size, float scale) => MathF.Max(MinimumExtent, MathF.Abs(size * scale));
}
