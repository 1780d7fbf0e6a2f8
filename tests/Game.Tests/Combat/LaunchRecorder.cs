using Manager.Interfaces;
using Platform;

namespace Game.Tests.Combat;

/// <summary>A shot that keeps its launch in a shared list and stays put, so a test sees exactly what was fired.</summary>
internal sealed class LaunchRecorder(List<Launch> launches) : Component, IBulletFire
{
    public void OnBulletFire(float power, float angle, float gravity, GameObject firePoint) =>
        launches.Add(new Launch(power, angle, gravity, firePoint, Transform.Position, Transform.WorldAngleZ, Time.FrameCount));
}
