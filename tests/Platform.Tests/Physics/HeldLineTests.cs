using System.Numerics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using Platform.Physics;

namespace Platform.Tests.Physics;

/// <summary>
/// A body's position constraints changed again and again, as a landing coin's are: each hold is on its own line
/// and at the place the body is at then, whatever held it before, and the holding joints are put back rather
/// than made anew.
/// </summary>
public sealed class HeldLineTests : IDisposable
{
    private const int StageSteps = 25;
    private const float Tolerance = 1e-3f;
    // Set at every stage: a held coordinate must stay put against it, a free one must move by it.
    private static readonly Vector2 Push = new(1.5f, -1f);

    private readonly PhysicsScene _physics = new();

    public void Dispose() => _physics.Dispose();

    /// <summary>
    /// Stages, each run for half a second: X, Y, XY (both held), free (nothing held), or move (the code puts
    /// the body 2 right and 1 up, and whatever holds it holds it there).
    /// </summary>
    [Theory]
    [InlineData("X Y free X")]
    [InlineData("Y X free Y")]
    [InlineData("X free X free Y")]
    [InlineData("XY X free XY")]
    [InlineData("Y XY free X")]
    [InlineData("X move Y move free move X")]
    [InlineData("XY move free XY")]
    public void Each_hold_is_on_its_own_line_at_the_place_the_body_is_at(string stages)
    {
        var coin = _physics.Coin("Coin", new Vector2(0f, 5f));
        coin.GravityScale = 0f;
        var joints = new HashSet<Joint>();

        foreach (var stage in stages.Split(' '))
        {
            if (stage == "move") coin.Transform.Position += new Vector3(2f, 1f, 0f);
            else coin.Constraints = Parse(stage);
            var place = Position(coin);
            coin.Velocity = Push;
            _physics.Steps(StageSteps);

            var now = Position(coin);
            var held = coin.Constraints;
            bool xHeld = (held & RigidBodyConstraints.FreezePositionX) != 0;
            bool yHeld = (held & RigidBodyConstraints.FreezePositionY) != 0;
            AssertCoordinate(stages, stage, "x", xHeld, place.X, now.X);
            AssertCoordinate(stages, stage, "y", yHeld, place.Y, now.Y);

            // Exactly one joint holds a held body and none a free one: an earlier hold never lingers.
            var joint = coin.Body!.ConstraintJoint;
            Assert.Equal(xHeld || yHeld ? 1 : 0, AnchorJointCount());
            Assert.Equal(xHeld || yHeld, joint is not null);
            if (joint is not null) joints.Add(joint);
        }

        // One line joint and one point joint at most, however often the holds changed.
        Assert.InRange(joints.Count(j => j is WheelJoint), 0, 1);
        Assert.InRange(joints.Count(j => j is RevoluteJoint), 0, 1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_body_held_in_an_earlier_life_starts_free_and_is_held_again_by_the_same_joint(bool reuse)
    {
        var template = new Template("Coin", scene =>
        {
            var coin = scene.CreateObject("Coin");
            coin.AddComponent<CircleCollider>().Radius = 0.25f;
            coin.AddComponent<RigidBody>().GravityScale = 0f;
            return coin;
        })
        { ReusesClones = reuse };

        var first = _physics.Scene.Clone(template, new Vector3(-2f, 5f, 0f)).GetComponent<RigidBody>()!;
        _physics.Steps(1);
        first.Constraints = RigidBodyConstraints.FreezePositionX;
        _physics.Steps(StageSteps);
        var firstJoint = first.Body!.ConstraintJoint;
        _physics.Scene.Destroy(first.GameObject);
        _physics.Steps(1);
        Assert.Equal(0, AnchorJointCount());

        // A reused clone is the same object; otherwise the new object is given the first one's library body.
        var second = _physics.Scene.Clone(template, new Vector3(3f, 4f, 0f)).GetComponent<RigidBody>()!;
        _physics.Steps(1);
        second.Velocity = Push;
        _physics.Steps(StageSteps);
        var freed = Position(second);
        Assert.Equal(0, AnchorJointCount());
        Assert.True(freed.X > 3.5f, $"the old hold at x = -2 must not hold the new life: x {freed.X}");

        second.Constraints = RigidBodyConstraints.FreezePositionY;
        second.Velocity = Push;
        _physics.Steps(StageSteps);

        Assert.Equal(reuse, ReferenceEquals(first, second));
        Assert.NotNull(firstJoint);
        Assert.Same(firstJoint, second.Body!.ConstraintJoint);
        Assert.Equal(1, AnchorJointCount());
        Assert.Equal(freed.Y, Position(second).Y, Tolerance);
        Assert.True(Position(second).X > freed.X + 0.5f, $"free along x: x {Position(second).X} from {freed.X}");
    }

    private static RigidBodyConstraints Parse(string stage) => stage switch
    {
        "X" => RigidBodyConstraints.FreezePositionX,
        "Y" => RigidBodyConstraints.FreezePositionY,
        "XY" => RigidBodyConstraints.FreezePosition,
        "free" => RigidBodyConstraints.None,
        _ => throw new ArgumentException($"Unknown stage {stage}.", nameof(stage)),
    };

    private static Vector2 Position(RigidBody body) => new(body.Transform.Position.X, body.Transform.Position.Y);

    private static void AssertCoordinate(string stages, string stage, string axis, bool held, float place, float now)
    {
        if (held)
        {
            Assert.True(MathF.Abs(now - place) < Tolerance, $"{stages}, {stage}: {axis} held at {place}, now {now}");
        }
        else
        {
            // Half a second at 1 to 1.5 units per second.
            Assert.True(MathF.Abs(now - place) > 0.4f, $"{stages}, {stage}: {axis} free from {place}, now {now}");
        }
    }

    /// <summary>Joints in the world that hold something to the shared anchor.</summary>
    private int AnchorJointCount()
    {
        int count = 0;
        for (var edge = _physics.World.AnchorBody.JointList; edge is not null; edge = edge.Next) count++;
        return count;
    }
}
