namespace Platform;

/// <summary>
/// Base of scene objects and components: once destroyed, a reference compares equal to null, so every holder
/// of a reference sees the thing as gone without being told.
/// </summary>
/// <remarks>
/// The overloaded operators only apply where the static type is a scene entity; <c>is null</c>, <c>?.</c> and
/// <c>??</c> look at the bare reference. Use <c>x == null</c> or <see cref="IsAlive"/> in game code.
/// </remarks>
public abstract class SceneEntity
{
    /// <summary>True once the end-of-frame destruction has taken this entity out of the scene.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Counts the lives of a reused clone's part, so a delayed request from an earlier life is not carried out on this one.</summary>
    internal int Life { get; set; }

    /// <summary>True when the reference is set and the entity has not been destroyed.</summary>
    public static bool IsAlive(SceneEntity? entity) => entity is not null && !entity.IsDestroyed;

    public static bool operator ==(SceneEntity? a, SceneEntity? b)
    {
        bool aAlive = IsAlive(a);
        bool bAlive = IsAlive(b);
        if (!aAlive || !bAlive) return aAlive == bAlive;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(SceneEntity? a, SceneEntity? b) => !(a == b);

    public static implicit operator bool(SceneEntity? entity) => IsAlive(entity);

    public override bool Equals(object? obj) => obj is SceneEntity other ? this == other : obj is null && IsDestroyed;

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
}
