namespace TowerDuelGame.Art;

/// <summary>Body proportions, so silhouettes differ as well as colours.</summary>
public enum BodyBuild
{
    Slim,
    Normal,
    Stocky,
    Tall,
    Small,
}
