namespace Platform;

/// <summary>
/// A named recipe for an object tree (a character, a shot, a coin...). Cloning runs the recipe afresh, so no
/// two clones share state.
/// </summary>
/// <remarks>
/// A template that <see cref="ReusesClones"/> builds each new clone out of the parts of a destroyed one: the
/// recipe runs as usual, but its objects and components are the old ones put back to their newly made state
/// (see <see cref="Scene.Clone"/>). A reference kept to a destroyed clone sees the part come back to life in
/// the new clone, so only mark templates whose finished clones nobody holds on to, or whose holders would
/// take the new clone for theirs anyway (a "current character" field that the next character replaces).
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
