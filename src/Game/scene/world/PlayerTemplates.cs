using System.Numerics;
using Manager.Data;
using Platform;
using Platform.Animation;
using Platform.Graphics;
using TowerDuelGame.Art;

namespace TowerDuelGame.World;

/// <summary>
/// The ten playable characters. Each is a <c>RoleSheet</c> (the volley outcome, the shield and the death
/// effects live there) with its weapon on a child at the hand, the weapon's muzzle and aim picture below it,
/// and the shield bubble, hidden until raised.
/// </summary>
/// <remarks>
/// Each character is made new rather than out of a fallen one: the game flow and the camera keep the current
/// character, and a reference kept to a fallen one must read as none.
/// </remarks>
public sealed class PlayerTemplates
{
    /// <summary>The aim picture starts a little past the muzzle, so it points the way the shot will leave.</summary>
    private const float AimGap = 0.15f;

    private readonly Kit _kit;
    private readonly AnimatorSet _animators;
    private readonly ShotTemplates _shots;
    private readonly Template _remote;

    public PlayerTemplates(Kit kit, AnimatorSet animators, ShotTemplates shots, Template remote)
    {
        _kit = kit;
        _animators = animators;
        _shots = shots;
        _remote = remote;
    }

    /// <summary>One template per row of the character table, in role-type order: element k − 1 for role type k.</summary>
    public Template[] BuildAll()
    {
        var templates = new Template[RoleCatalog.Players.Count];
        foreach (var character in RoleCatalog.Players)
        {
            var look = character.Look;
            int roleInt = character.Number;
            var debris = DebrisTemplates.ForRole(_kit, look.RoleName);
            var art = RoleBody.Art.Of(_kit, _animators, look.RoleName);
            templates[roleInt - 1] = new Template(look.RoleName, scene => Build(scene, look, art, roleInt, debris));
        }
        return templates;
    }

    private GameObject Build(Scene scene, RoleLook look, RoleBody.Art art, int roleInt, Template[] debris)
    {
        var rig = art.Rig;
        var root = RoleBody.Build(scene, _kit, art, RoleDate.player);
        var move = root.AddComponent<MovePlayer>();
        move.roledate = root.GetComponent<RoleDate>();

        var role = root.AddComponent<RoleSheet>();
        role.roleInt = roleInt;
        role.pixs = debris;
        role.TVRoleCon = _remote;
        role.shield = BuildShield(scene, root.Transform, rig.Figure);
        role.move.AddListener(move.MoveCall);

        var weapon = BuildWeapon(scene, root.Transform, look, art);
        Bind(role, weapon, WeaponTunings.For(look.Weapon).Pattern);
        return root;
    }

    /// <summary>The bubble sits on the middle of the figure it guards, whatever that figure's height and build.</summary>
    private GameObject BuildShield(Scene scene, Transform parent, SolidBox figure)
    {
        var shield = RoleBody.Part(scene, parent, "shield", figure.Centre,
            _kit.Clip(ArtNames.ShieldClip).Frames[0], SortingOrders.Shield);
        shield.AddComponent<Animator>().Controller = _animators.ShieldBubble;
        shield.SetActive(false);
        return shield;
    }

    private Attack BuildWeapon(Scene scene, Transform parent, RoleLook look, RoleBody.Art art)
    {
        var tuning = WeaponTunings.For(look.Weapon);
        var rig = art.Rig;
        var weaponObject = RoleBody.Part(scene, parent, "weapon", rig.WeaponMount, art.Weapon, SortingOrders.Weapon);
        var muzzle = RoleBody.Part(scene, weaponObject.Transform, "FirePoint", rig.Muzzle, null, 0);
        var aim = RoleBody.Part(scene, weaponObject.Transform, "weaponpix", rig.Muzzle + new Vector2(AimGap, 0f),
            _kit.Sprite(ArtNames.AimGauge), SortingOrders.AimGauge);
        if (tuning.FillsAimPicture) aim.GetComponent<SpriteRenderer>()!.FillAmount = 0f;
        else aim.SetActive(false);

        var weapon = weaponObject.AddComponent<Attack>();
        weapon.angleSpeed = tuning.AngleSpeed;
        weapon.Power = tuning.Power;
        weapon.Gravity = tuning.Gravity;
        weapon.FirePoint = muzzle;
        weapon.attackpoint = muzzle.Transform;
        weapon.weaponpix = aim;
        weapon.bullet = _shots.For(rig.Shot);
        weapon.bulletNum = 1;
        weapon.bulletaudio = _kit.FireSound(rig.Shot);
        weapon.chargeTones = _kit.ChargeTones;
        return weapon;
    }

    /// <summary>Connects the character's attack to the weapon's fire operation; the raised object is not used.</summary>
    private static void Bind(RoleSheet role, Attack weapon, FirePattern pattern)
    {
        weapon.volleyPattern = (int)pattern;
        role.attack.AddListener(weapon.VolleyCall);
    }

}
