using System.Numerics;

namespace Platform;

/// <summary>
/// Sine, cosine, arctangent and linear blends that give the same bits on every system and processor, for
/// everything that decides what happens in the game: a replay made on one machine must play out the same on
/// another.
/// </summary>
/// <remarks>
/// The runtime's transcendental functions come from the C library underneath, and libraries differ in the
/// last bit for a few inputs in a hundred; the runtime's vector blends use a fused multiply-add where the
/// processor has one, which rounds once where other processors round twice. Here every result is worked out
/// in double precision with plain additions, multiplications and divisions in a fixed order (each rounded
/// the one way IEEE 754 allows, and never fused by the JIT), then rounded once to float. Accuracy is within
/// one float ulp of the true value, like the runtime's own.
/// </remarks>
public static class PortableMath
{
    private const double HalfPi = 1.5707963267948966;
    private const double Pi = 3.141592653589793;
    private const double TwoOverPi = 0.6366197723675814;

    // π/2 split in two: the first 33 bits, so k times it is exact for every k the game meets, and the rest.
    private const double HalfPiHigh = 1.57079632673412561417;
    private const double HalfPiLow = 6.07710050650619224932e-11;

    // Arctangent reduction: atan(u) = π/6 + atan((u√3 - 1) / (u + √3)) brings (tan 15°, 1] into [0, tan 15°].
    private const double Tan15 = 0.2679491924311227;
    private const double Sqrt3 = 1.7320508075688772;
    private const double SixthPi = 0.5235987755982989;

    public static float Sin(float radians) => (float)Sin((double)radians);

    public static float Cos(float radians) => (float)Cos((double)radians);

    /// <summary>The arctangent in (-π/2, π/2).</summary>
    public static float Atan(float value) => (float)Atan((double)value);

    /// <summary>The angle of (x, y) from +x, in [-π, π], with the C library's rules for zeros and infinities.</summary>
    public static float Atan2(float y, float x) => (float)Atan2((double)y, (double)x);

    /// <summary><paramref name="a"/> + (<paramref name="b"/> - <paramref name="a"/>) × <paramref name="t"/>, rounded after each step.</summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * t;

    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => new(Lerp(a.X, b.X, t), Lerp(a.Y, b.Y, t));

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => new(Lerp(a.X, b.X, t), Lerp(a.Y, b.Y, t), Lerp(a.Z, b.Z, t));

    public static double Sin(double x)
    {
        if (!double.IsFinite(x)) return double.NaN;
        if (x == 0) return x; // keeps the sign of zero
        double r = Reduce(x, out int quadrant);
        return quadrant switch
        {
            0 => SinKernel(r),
            1 => CosKernel(r),
            2 => -SinKernel(r),
            _ => -CosKernel(r),
        };
    }

    public static double Cos(double x)
    {
        if (!double.IsFinite(x)) return double.NaN;
        double r = Reduce(x, out int quadrant);
        return quadrant switch
        {
            0 => CosKernel(r),
            1 => -SinKernel(r),
            2 => -CosKernel(r),
            _ => SinKernel(r),
        };
    }

    public static double Atan(double x)
    {
        if (double.IsNaN(x)) return x;
        if (x == 0) return x;
        double a = Math.Abs(x);
        double result = a > 1 ? HalfPi - AtanUnit(1 / a) : AtanUnit(a);
        return x < 0 ? -result : result;
    }

    public static double Atan2(double y, double x)
    {
        if (double.IsNaN(x) || double.IsNaN(y)) return double.NaN;
        bool yNegative = double.IsNegative(y);
        if (double.IsInfinity(x) || double.IsInfinity(y))
        {
            double angle = double.IsInfinity(y)
                ? (double.IsInfinity(x) ? (x > 0 ? Pi / 4 : 3 * Pi / 4) : HalfPi)
                : (x > 0 ? 0 : Pi);
            return yNegative ? -angle : angle;
        }
        if (y == 0)
        {
            double angle = double.IsNegative(x) ? Pi : 0;
            return yNegative ? -angle : angle;
        }
        if (x == 0) return yNegative ? -HalfPi : HalfPi;

        double ax = Math.Abs(x), ay = Math.Abs(y);
        double turn;
        if (ay <= ax)
        {
            turn = AtanUnit(ay / ax);
            if (x < 0) turn = Pi - turn;
        }
        else
        {
            turn = HalfPi - AtanUnit(ax / ay);
            if (x < 0) turn = Pi - turn;
        }
        return yNegative ? -turn : turn;
    }

    /// <summary>x - k·π/2 in [-π/4, π/4] and k's quadrant (k mod 4).</summary>
    private static double Reduce(double x, out int quadrant)
    {
        double k = Math.Round(x * TwoOverPi);
        quadrant = (int)((long)k & 3);
        return x - k * HalfPiHigh - k * HalfPiLow;
    }

    // Taylor series to the 13th power on |r| ≤ π/4: the first term left out is below 3e-14.
    private static double SinKernel(double r)
    {
        double r2 = r * r;
        double p = 1.0 / 6227020800.0;
        p = p * r2 - 1.0 / 39916800.0;
        p = p * r2 + 1.0 / 362880.0;
        p = p * r2 - 1.0 / 5040.0;
        p = p * r2 + 1.0 / 120.0;
        p = p * r2 - 1.0 / 6.0;
        return r + r * r2 * p;
    }

    // Taylor series to the 14th power on |r| ≤ π/4: the first term left out is below 2e-15.
    private static double CosKernel(double r)
    {
        double r2 = r * r;
        double p = -1.0 / 87178291200.0;
        p = p * r2 + 1.0 / 479001600.0;
        p = p * r2 - 1.0 / 3628800.0;
        p = p * r2 + 1.0 / 40320.0;
        p = p * r2 - 1.0 / 720.0;
        p = p * r2 + 1.0 / 24.0;
        p = p * r2 - 0.5;
        return 1.0 + r2 * p;
    }

    /// <summary>atan(u) for u in [0, 1].</summary>
    private static double AtanUnit(double u)
    {
        if (u <= Tan15) return AtanSmall(u);
        return SixthPi + AtanSmall((u * Sqrt3 - 1) / (u + Sqrt3));
    }

    // The series u - u³/3 + u⁵/5 - ... to the 21st power on |u| ≤ tan 15°: the first term left out is below 4e-15.
    private static double AtanSmall(double u)
    {
        double u2 = u * u;
        double p = -1.0 / 23.0;
        p = p * u2 + 1.0 / 21.0;
        p = p * u2 - 1.0 / 19.0;
        p = p * u2 + 1.0 / 17.0;
        p = p * u2 - 1.0 / 15.0;
        p = p * u2 + 1.0 / 13.0;
        p = p * u2 - 1.0 / 11.0;
        p = p * u2 + 1.0 / 9.0;
        p = p * u2 - 1.0 / 7.0;
        p = p * u2 + 1.0 / 5.0;
        p = p * u2 - 1.0 / 3.0;
        return u + u * u2 * p;
    }
}
