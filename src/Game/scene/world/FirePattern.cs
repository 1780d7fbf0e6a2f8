namespace TowerDuelGame.World;

/// <summary>The weapon's seven fire operations, by the number in their names.</summary>
public enum FirePattern
{
    One = 1,
    Two = 2,
    Three = 3,
    Four = 4,
    Five = 5,
    Six = 6,
    Seven = 7,
}
