using System.Numerics;

namespace Platform.Tests.Physics;

/// <summary>Moves its object by writing the transform every fixed step, the way shots and walls are moved by game code.</summary>
public sealed class CodeMover : Component
{
    public Vector2 Velocity { get; set; }

    protected internal override void FixedUpdate()
    {
        var position = Transform.Position;
        Transform.Position = position + new Vector3(Velocity * Time.FixedDeltaTime, 0f);
    }
}
