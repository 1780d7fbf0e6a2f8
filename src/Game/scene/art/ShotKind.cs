namespace TowerDuelGame.Art;

/// <summary>The shots of the fire patterns, plus the enemy's shot.</summary>
public enum ShotKind
{
    Ball,
    Arrow,
    Orb,
    Beam,
    Fan,
    Series,
    Enemy,
}
