namespace Platform.Physics;

/// <summary>Base of the box and circle colliders: a shape on a scene object that takes part in physics.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports entry but pushes nothing.</summary>
    public bool IsTrigger { get; set; }
}
