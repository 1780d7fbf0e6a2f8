using Platform.Animation;
using Platform.Graphics;

namespace TowerDuelGame.Art;

/// <summary>The packed art: texture pages, every sprite and clip by name, and the characters' rigs.</summary>
public sealed record ArtSet(
    IReadOnlyList<Texture> Textures,
    IReadOnlyDictionary<string, Sprite> Sprites,
    IReadOnlyDictionary<string, AnimationClip> Clips,
    IReadOnlyDictionary<string, RoleRig> Rigs);
