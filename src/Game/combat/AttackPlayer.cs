using System.Numerics;
using Manager.Event;
using Platform;
using Platform.Audio;
using Platform.Physics;

/// <summary>
/// The enemy's weapon. When the player's volley misses, the enemy's attack event hands it the player's character:
/// it turns toward it, fires one straight shot and goes back to rest a moment later.
/// </summary>
/// <remarks>
/// The elevation is built from the distances alone, so the shot always leaves down and to the left: the player's
/// character stands below and to the left of every tower. A character above or to the right gets the mirrored
/// angle rather than an aimed shot.
/// </remarks>
public class AttackPlayer : Component
{
    private const float RestDelay = 0.2f;
    private const float RadToDeg = 57.29578f;
    private const string RestartAnglesCall = nameof(RestartAngles);

    /// <summary>Units per second.</summary>
    public float bulletSpeed = 2f;

    /// <summary>The shot; it flies on its own rigid body.</summary>
    public Template? bullet;

    /// <summary>Where the shot is made; the aim itself is taken from the weapon's own position.</summary>
    public Transform? attackpoint;

    public AudioClip? bulletaudio;

    /// <summary><see cref="AttackToPlayer"/> as a listener for the enemy's attack event.</summary>
    public Action<GameObject?> AttackToPlayerCall => AttackToPlayer;

    /// <summary>Fires one shot at <paramref name="player"/>; bound to the enemy's attack event in the scene.</summary>
    public void AttackToPlayer(GameObject? player)
    {
        // The miss can be reported with no character, or with one already removed: there is nothing to aim at.
        if (player == null) return;

        Vector3 weapon = Transform.Position;
        Vector3 target = player.Transform.Position;
        float elevation = PortableMath.Atan2(MathF.Abs(weapon.Y - target.Y), MathF.Abs(weapon.X - target.X)) * RadToDeg;
        Transform.EulerAngles = new Vector3(0f, 0f, elevation);

        // Without a shot template the weapon still turns and rests, but nothing leaves it and nothing sounds.
        if (bullet != null)
        {
            Vector3 muzzle = attackpoint != null ? attackpoint.Position : weapon;
            var shot = Scene.Clone(bullet, muzzle, Transform.WorldAngleZ);
            var body = shot.GetComponent<RigidBody>();
            if (body != null)
            {
                Vector3 backward = -Transform.Right * bulletSpeed;
                body.Velocity = new Vector2(backward.X, backward.Y);
            }
            EventManager.GetInstance().DispachEvent(EnemEvent.Audio_Playclip, EventPayload.Pair(AudioChannels.Effects, bulletaudio));
        }

        Invoke(RestartAnglesCall, static (AttackPlayer self) => self.RestartAngles(), RestDelay);
    }

    private void RestartAngles() => Transform.EulerAngles = Vector3.Zero;
}
