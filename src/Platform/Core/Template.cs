namespace Platform;

/// <summary>
/// A named recipe for an object tree (a character, a shot, a coin...). Cloning runs the recipe afresh, so no
/// two clones share state.
/// </summary>
public sealed class Template
{
    private readonly Func<Scene, GameObject> _build;

    /// <param name="name">The name clones are made under (with "(Clone)" after it, as clones usually read).</param>
    /// <param name="build">Makes the tree's root (and anything under it) in the given scene and returns the root.</param>
    public Template(string name, Func<Scene, GameObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    internal GameObject Build(Scene scene) => _build(scene);

    public override string ToString() => Name;
}
