using Platform;

namespace Game.Tests.Combat;

/// <summary>Angles are equal when they point the same way to within a thousandth of a degree.</summary>
internal sealed class AngleComparer : IEqualityComparer<float>
{
    public bool Equals(float x, float y) => MathF.Abs(Angles.Delta(x, y)) < 1e-3f;

    public int GetHashCode(float obj) => 0;
}
