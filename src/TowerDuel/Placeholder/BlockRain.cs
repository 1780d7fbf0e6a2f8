/*
 * Counts down by frame time and, each time the countdown runs out, moves one block back to the top
 * at a random place, tilt and spin. Blocks take turns in the order they were added, wrapping round
 * at the end.
 */
using System.Numerics;
using Platform;
using Platform.Physics;

namespace TowerDuel.Placeholder;

/// <summary>Keeps the placeholder's physics busy: every so often the block that landed longest ago drops again from the top.</summary>
internal sealed class BlockRain : Component
{
    private const float SecondsBetweenDrops = 1.2f;
    private const float DropHeight = 5.6f;
    private const float HalfWidth = 2.2f;

    private readonly List<RigidBody> _blocks = [];
    private float _untilNextDrop = SecondsBetweenDrops;
    private int _next;

    public void Add(RigidBody block) => _blocks.Add(block);

    protected override void Update()
    {
        _untilNextDrop -= Time.DeltaTime;
        if (_untilNextDrop > 0f || _blocks.Count == 0) return;
        // Adding instead of assigning keeps the overshoot, so the pace holds: -0.05 restarts at
        // 1.15.
        _untilNextDrop += SecondsBetweenDrops;

        var block = _blocks[_next];
        _next = (_next + 1) % _blocks.Count;
        block.Transform.Position = new Vector3(Random.Range(-HalfWidth, HalfWidth), DropHeight, 0f);
        block.Transform.EulerAngles = new Vector3(0f, 0f, Random.Range(0f, 90f));
        block.Velocity = Vector2.Zero;
        block.AngularVelocity = Random.Range(-90f, 90f);
    }
}
