using System.Numerics;

namespace Platform;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, and the parent/child tree.
/// </summary>
/// <remarks>
/// The world is flat: only the z Euler angle turns things. x and y angles are kept as written (game code may
/// read them back) but play no part in world positions or drawing. World values are worked out on demand from
/// the parent chain, so a scene of passive objects costs nothing per frame.
/// </remarks>
public sealed class Transform
{
    private readonly List<Transform> _children = [];
    private Transform? _parent;
    private Vector3 _localPosition;
    private Vector3 _localEulerAngles;
    private Vector3 _localScale = Vector3.One;

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }

    public Transform? Parent => _parent;

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set => _localPosition = value;
    }

    /// <summary>Local Euler angles in degrees, each kept in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => _localEulerAngles;
        set => _localEulerAngles = new Vector3(Angles.Normalize(value.X), Angles.Normalize(value.Y), Angles.Normalize(value.Z));
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => _localScale = value;
    }

    public Vector3 Position
    {
        get => _parent is null ? _localPosition : _parent.TransformPoint(_localPosition);
        set => _localPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    /// <summary>World Euler angles: the z angle adds up the chain, x and y are the local ones.</summary>
    public Vector3 EulerAngles
    {
        get => new(_localEulerAngles.X, _localEulerAngles.Y, WorldAngleZ);
        set
        {
            float parentZ = _parent?.WorldAngleZ ?? 0f;
            LocalEulerAngles = new Vector3(value.X, value.Y, value.Z - parentZ);
        }
    }

    /// <summary>World rotation about the view axis, degrees in [0, 360).</summary>
    public float WorldAngleZ => Angles.Normalize(_localEulerAngles.Z + (_parent?.WorldAngleZ ?? 0f));

    /// <summary>Scale in the world: the product of the chain's scales.</summary>
    public Vector3 LossyScale => _parent is null ? _localScale : _localScale * _parent.LossyScale;

    /// <summary>The object's x axis in the world (its "right").</summary>
    public Vector3 Right
    {
        get
        {
            float radians = WorldAngleZ * Angles.DegToRad;
            return new Vector3(PortableMath.Cos(radians), PortableMath.Sin(radians), 0f);
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        Vector3 scale = LossyScale;
        Vector2 turned = Angles.Rotate(new Vector2(local.X * scale.X, local.Y * scale.Y), WorldAngleZ);
        Vector3 origin = Position;
        return new Vector3(origin.X + turned.X, origin.Y + turned.Y, origin.Z + local.Z * scale.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Vector3 origin = Position;
        Vector3 scale = LossyScale;
        Vector2 unturned = Angles.Rotate(new Vector2(world.X - origin.X, world.Y - origin.Y), -WorldAngleZ);
        return new Vector3(Divide(unturned.X, scale.X), Divide(unturned.Y, scale.Y), Divide(world.Z - origin.Z, scale.Z));
    }

    /// <summary>
    /// Moves this transform under <paramref name="parent"/> (null = top of the scene). With
    /// <paramref name="keepWorldPosition"/> the object stays where it is in the world.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorldPosition = true)
    {
        if (parent == _parent) return;
        for (var up = parent; up is not null; up = up._parent)
        {
            if (up == this) throw new InvalidOperationException($"'{GameObject.Name}' cannot become a child of its own descendant.");
        }
        GameObject.Scene.ThrowIfLocked();

        Vector3 worldPosition = Position;
        float worldZ = WorldAngleZ;
        bool wasActive = GameObject.ActiveInHierarchy;

        _parent?._children.Remove(this);
        _parent = parent;
        parent?._children.Add(this);

        if (keepWorldPosition)
        {
            Position = worldPosition;
            LocalEulerAngles = new Vector3(_localEulerAngles.X, _localEulerAngles.Y, worldZ - (_parent?.WorldAngleZ ?? 0f));
        }
        GameObject.OnHierarchyActiveChanged(wasActive);
    }

    /// <summary>The direct child with this name, or null.</summary>
    public Transform? Find(string name)
    {
        foreach (var child in _children)
        {
            if (child.GameObject.Name == name) return child;
        }
        return null;
    }


    internal void DetachFromParent() => _parent?._children.Remove(this);

    /// <summary>Back to a new object's transform: no parent, no children, at the origin, unturned, unscaled.</summary>
    internal void Reset()
    {
        _parent = null;
        _children.Clear();
        _localPosition = Vector3.Zero;
        _localEulerAngles = Vector3.Zero;
        _localScale = Vector3.One;
    }

    private static float Divide(float value, float by) => by == 0f ? 0f : value / by;
}
