using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Platform.Physics;

/// <summary>
/// Library bodies and fixtures that left the world, kept for the next bodies and colliders of the same shape,
/// so that objects coming and going in play allocate nothing in the library. They never reach game code, so
/// reusing them is invisible to it. The pool is capped: a game that keeps making new shapes gets new fixtures.
/// </summary>
internal sealed class LibraryPool
{
    private const int MostBodies = 256;
    private const int MostShapes = 256;
    private const int MostFixturesPerShape = 64;

    private readonly Stack<(Body Body, WheelJoint? Line, RevoluteJoint? Point)> _bodies = new();
    private readonly Dictionary<FixtureShape, Stack<Fixture>> _fixtures = [];

    /// <summary>A body out of the world with no fixtures, or null; with the holding joints made for it, out of the world too.</summary>
    public Body? TakeBody(out WheelJoint? line, out RevoluteJoint? point)
    {
        if (_bodies.TryPop(out var kept))
        {
            (line, point) = (kept.Line, kept.Point);
            return kept.Body;
        }
        (line, point) = (null, null);
        return null;
    }

    /// <summary>Takes a body that is out of the world and has no fixtures left, with whatever holding joints were made for it.</summary>
    public void ReturnBody(Body body, WheelJoint? line, RevoluteJoint? point)
    {
        body.Tag = null;
        if (_bodies.Count < MostBodies) _bodies.Push((body, line, point));
    }

    /// <summary>A fixture of exactly this shape, on no body, or null.</summary>
    public Fixture? TakeFixture(FixtureShape shape) =>
        _fixtures.TryGetValue(shape, out var spare) && spare.TryPop(out var fixture) ? fixture : null;

    /// <summary>Takes a fixture that is on no body.</summary>
    public void ReturnFixture(FixtureShape shape, Fixture fixture)
    {
        fixture.Tag = null;
        if (!_fixtures.TryGetValue(shape, out var spare))
        {
            if (_fixtures.Count >= MostShapes) return;
            spare = new Stack<Fixture>();
            _fixtures.Add(shape, spare);
        }
        if (spare.Count < MostFixturesPerShape) spare.Push(fixture);
    }
}
