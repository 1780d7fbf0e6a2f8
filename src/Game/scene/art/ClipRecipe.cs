namespace TowerDuelGame.Art;

/// <summary>An animation clip described by the names of its frame sprites, resolved once the atlas is packed.</summary>
public sealed record ClipRecipe(string Name, IReadOnlyList<string> FrameNames, float FramesPerSecond, bool Loop);
