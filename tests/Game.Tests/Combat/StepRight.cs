using System.Numerics;
using Platform;

namespace Game.Tests.Combat;

/// <summary>Moves its object right by a fixed step in every frame call, as a walking character does.</summary>
internal sealed class StepRight : Component
{
    public float Step { get; set; }

    protected override void Update() => Transform.Position += new Vector3(Step, 0f, 0f);
}
