using Platform;

namespace Manager.Interfaces;

/// <summary>A shot that flies once launched: the weapon makes the clone, then hands it its launch through this.</summary>
public interface IBulletFire
{
    /// <summary>
    /// Starts the flight at <paramref name="firePoint"/>'s world position: <paramref name="power"/> units per
    /// second toward <paramref name="angle"/> degrees (from +x toward +y), pulled by <paramref name="gravity"/>
    /// units per second² along y (negative pulls down). Called once, before the shot's first fixed step.
    /// </summary>
    void OnBulletFire(float power, float angle, float gravity, GameObject firePoint);
}
