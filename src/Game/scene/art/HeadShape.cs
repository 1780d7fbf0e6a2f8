namespace TowerDuelGame.Art;

/// <summary>Where a character's head sits on its frame, so headgear, face and debris agree.</summary>
public readonly record struct HeadShape(float CentreX, float CentreY, float RadiusX, float RadiusY)
{
    public int EyeRow => (int)MathF.Floor(CentreY);
    public int FrontEyeX => (int)MathF.Floor(CentreX + RadiusX * 0.55f);
    public int BackEyeX => (int)MathF.Floor(CentreX + RadiusX * 0.05f);
}
