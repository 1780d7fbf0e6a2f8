namespace TowerDuelGame.Art;

/// <summary>Which shared texture a sprite is packed into: world art and screen art never share a page.</summary>
public enum AtlasGroup
{
    World,
    Ui,
}
