using System.Numerics;

namespace TowerDuelGame.Art;

/// <summary>One painted picture waiting to be packed: its canvas, pivot, scale and atlas.</summary>
public sealed record ArtEntry(string Name, PixelCanvas Canvas, Vector2 Pivot, float PixelsPerUnit, AtlasGroup Group);
