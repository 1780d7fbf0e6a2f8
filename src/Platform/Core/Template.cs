namespace Platform;

/// <summary>
/// A named recipe for an object tree (a character, a shot, a coin...). Cloning runs the recipe afresh, so no
/// two clones share state.
/// </summary>
/// <remarks>
/// A template that <see cref="ReusesClones"/> builds each new clone out of the parts of a destroyed one: the
/// recipe runs as usual, but its objects and components are the old ones put back to their newly made state
/// (see <see cref="Scene.Clone"/>). A reused part is the very object a reference to the destroyed clone points
/// at, and such a reference would see it come back to life as the new clone: mark only templates whose finished
/// clones nothing keeps (a shot, a spark). A clone that anything holds on to (the current tower, the player's
/// character) must come from a template that does not reuse, so a reference kept to the last one reads as none.
/// </remarks>
public sealed class Template
{
    private readonly Func<Scene, GameObject> _build;

    /// <param name="name">The name clones are made under (with "(Clone)" after it, as clones usually read).</param>
    /// <param name="build">Makes the tree's root (and anything under it) in the given scene and returns the root.</param>
    public Template(string name, Func<Scene, GameObject> build)
    {
        Name = name;
        CloneName = name + "(Clone)";
        _build = build;
    }

    public string Name { get; }

    /// <summary>What a fresh clone is called before anyone renames it.</summary>
    public string CloneName { get; }

    /// <summary>New clones are built from the parts of destroyed ones, so cloning in play allocates nothing.</summary>
    public bool ReusesClones { get; init; }

    internal GameObject Build(Scene scene) => _build(scene);

    public override string ToString() => Name;
}
