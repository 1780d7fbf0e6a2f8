namespace TowerDuelGame.World;

/// <summary>
/// Drawing order of the world, back to front: the far scenery, clouds, nearer scenery, towers (their feet
/// hidden by the floor), the floor, pickups, explosions, characters with their weapons, shots.
/// </summary>
/// <remarks>
/// Explosions burn behind the characters. A shot that hits removes its target within a frame, so the whole
/// fireball shows; a shot that misses bursts on the tower or the floor beside a target that stands on,
/// drawn in front of the flames, unharmed, instead of hidden behind a fireball that reads as a hit.
/// </remarks>
public static class SortingOrders
{
    public const int CameraBackground = -100;
    public const int FarLayer = -40;
    public const int Clouds = -35;
    public const int MidLayer = -30;
    public const int NearLayer = -20;
    public const int Tower = -10;
    public const int TowerMarker = -9;
    public const int Floor = 0;
    public const int Pickup = 5;
    public const int Explosion = 6;
    public const int ExplosionDebris = 7;
    public const int Debris = 8;
    public const int Role = 10;
    public const int Weapon = 11;
    public const int AimGauge = 12;
    public const int Shield = 13;
    public const int Trail = 19;
    public const int Shot = 20;
}
