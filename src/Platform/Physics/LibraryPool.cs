using nkast.Aether.Physics2D.Dynamics;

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

    private readonly Stack<Body> _bodies = new();
    private readonly Dictionary<FixtureShape, Stack<Fixture>> _fixtures = [];

    /// <summary>A body out of the world with no fixtures, or null.</summary>
    public Body? TakeBody() => _bodies.TryPop(out var body) ? body : null;

    /// <summary>Takes a body that is out of the world and has no fixtures left.</summary>
    public void ReturnBody(Body body)
    {
        body.Tag = null;
        if (_bodies.Count < MostBodies) _bodies.Push(body);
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
