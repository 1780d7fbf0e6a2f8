namespace TowerDuelGame.Art;

/// <summary>One frame's posture: leg positions, bob of the upper body and the state of the eyes.</summary>
public readonly record struct RolePose(
    int FrontLegDx = 0,
    int BackLegDx = 0,
    int FrontLift = 0,
    int BackLift = 0,
    int Bob = 0,
    bool Blink = false,
    bool Dead = false,
    int Sway = 0);
