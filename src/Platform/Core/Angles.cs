using System.Numerics;

namespace Platform;

/// <summary>Angle helpers in degrees, counted from +x toward +y.</summary>
public static class Angles
{
    public const float DegToRad = MathF.PI / 180f;
    public const float RadToDeg = 180f / MathF.PI;

    /// <summary>The same angle in [0, 360).</summary>
    public static float Normalize(float degrees)
    {
        // Most angles already are; a float remainder is a library call, and transforms ask this per sprite per frame.
        if (degrees >= 0f && degrees < 360f) return degrees;
        float result = degrees % 360f;
        if (result < 0f) result += 360f;
        return result >= 360f ? 0f : result;
    }

    /// <summary>The signed shortest turn from <paramref name="from"/> to <paramref name="to"/>, in (-180, 180].</summary>
    public static float Delta(float from, float to)
    {
        float delta = Normalize(to - from);
        return delta > 180f ? delta - 360f : delta;
    }

    /// <summary>Turns <paramref name="from"/> toward <paramref name="to"/> by at most <paramref name="maxStep"/> degrees, stopping at the target.</summary>
    public static float RotateTowards(float from, float to, float maxStep)
    {
        float delta = Delta(from, to);
        if (MathF.Abs(delta) <= maxStep) return Normalize(to);
        return Normalize(from + MathF.Sign(delta) * maxStep);
    }

    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        if (degrees == 0f) return v;
        float radians = degrees * DegToRad;
        float cos = PortableMath.Cos(radians);
        float sin = PortableMath.Sin(radians);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }
}
