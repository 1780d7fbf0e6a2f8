namespace TowerDuelGame.Art;

/// <summary>What a character wears on its head: the first thing that tells the ten characters apart.</summary>
public enum Headgear
{
    Cap,
    Hood,
    WizardHat,
    HardHat,
    Tricorn,
    RobotHead,
    Headband,
    HornedHelmet,
    KnightHelmet,
    SpaceHelmet,
    GoblinEars,
}
