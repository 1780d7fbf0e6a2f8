namespace TowerDuelGame.Art;

/// <summary>A painted weapon with the pixel it turns about (the grip) and the pixel its shots leave from.</summary>
public sealed record WeaponPicture(PixelCanvas Canvas, int GripX, int GripY, int MuzzleX, int MuzzleY);
