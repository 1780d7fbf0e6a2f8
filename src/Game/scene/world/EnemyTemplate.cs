using Manager.Data;
using Platform;
using TowerDuelGame.Art;

namespace TowerDuelGame.World;

/// <summary>
/// The enemy on a tower: an <c>Enemy</c> facing the player, whose attack is bound to its weapon's
/// <c>AttackToPlayer</c>, which fires the straight "Bullet2" shot.
/// </summary>
/// <remarks>
/// Its cannon reaches well past its body toward the player, so the cannon at rest is solid too: a shot that
/// bursts on it hits the enemy. The second collider is on the enemy's own object, where the shot finds its
/// <c>Role</c>; the enemy has one hit point, so a shot touching both boxes at once still kills it once. The
/// cannon only turns while the enemy fires back, when no shot of the player is in the air. Each enemy is made
/// new rather than out of a destroyed one, so a reference kept to a killed one reads as none.
/// </remarks>
public static class EnemyTemplate
{
    /// <summary>Quick enough to leave the player no time to walk away, slow enough to be seen coming.</summary>
    private const float ShotSpeed = 5f;

    public static Template Build(Kit kit, AnimatorSet animators, ShotTemplates shots)
    {
        string roleName = RoleCatalog.Enemy.RoleName;
        var debris = DebrisTemplates.ForRole(kit, roleName);
        var art = RoleBody.Art.Of(kit, animators, roleName);
        return new Template(roleName, scene =>
        {
            var rig = art.Rig;
            var root = RoleBody.Build(scene, kit, art, RoleDate.computer);
            RoleBody.AddSolid(root, rig.Weapon);
            var enemy = root.AddComponent<Enemy>();
            enemy.pixs = debris;

            var weaponObject = RoleBody.Part(scene, root.Transform, "weapon", rig.WeaponMount,
                art.Weapon, SortingOrders.Weapon);
            var muzzle = RoleBody.Part(scene, weaponObject.Transform, "FirePoint", rig.Muzzle, null, 0);
            var weapon = weaponObject.AddComponent<AttackPlayer>();
            weapon.bulletSpeed = ShotSpeed;
            weapon.bullet = shots.EnemyShot;
            weapon.attackpoint = muzzle.Transform;
            weapon.bulletaudio = kit.FireSound(rig.Shot);
            enemy.attack.AddListener(weapon.AttackToPlayerCall);
            return root;
        });
    }
}
