using System.Numerics;
using Manager.Data;
using Platform;
using Platform.Animation;
using Platform.Graphics;
using Platform.Physics;
using TowerDuelGame.Art;
using TowerDuelGame.Sound;

namespace TowerDuelGame.World;

/// <summary>
/// What every character's object carries, player or enemy: its picture and animator, a kinematic body with a
/// collider around the figure, and its tuning data. The figure stands on its transform (the feet).
/// </summary>
/// <remarks>
/// Characters are walked by code and never fall, so their bodies are kinematic: they touch the static floor and
/// tower as well as the coins and shots, and nothing pushes them. The collider is the box around what the
/// standing figure shows, so a shot that seems to touch it does and one that passes over its head misses.
/// A player's character keeps that one collider: an enemy shot or a pickup touching two boxes at once would count
/// twice. The enemy, with one hit point and no pickups to take, adds a box over its cannon.
/// </remarks>
public static class RoleBody
{
    /// <summary>Walk speed of every character, units per second.</summary>
    public const float WalkSpeed = 3f;

    /// <summary>
    /// What a character's clones are dressed with, looked up in the kit once per template: building a clone
    /// then forms no names and allocates nothing.
    /// </summary>
    public sealed record Art(string RoleName, RoleRig Rig, Sprite Standing, Sprite Weapon, AnimatorController Animations)
    {
        public static Art Of(Kit kit, AnimatorSet animators, string roleName) => new(roleName, kit.Rigs[roleName],
            kit.Clip(ArtNames.RoleIdle(roleName)).Frames[0], kit.Sprite(ArtNames.RoleWeapon(roleName)), animators.Role(roleName));
    }

    public static GameObject Build(Scene scene, Kit kit, Art art, string tag)
    {
        var role = scene.CreateObject(art.RoleName);
        role.Tag = tag;
        Renderers.Add(role, art.Standing, SortingOrders.Role);
        role.AddComponent<Animator>().Controller = art.Animations;
        role.AddComponent<RigidBody>().IsKinematic = true;
        AddSolid(role, art.Rig.Figure);

        var data = role.AddComponent<RoleDate>();
        data.HP = 1;
        data.moveSpeed = WalkSpeed;
        data.accSpeed = 1f;
        data.jumpHight = 1f;
        data.jumpLong = 1f;
        data.m_RoleDie = kit.Sound(SoundNames.RoleDie);
        data.m_RoleJump = kit.Sound(SoundNames.Jump);
        return role;
    }

    /// <summary>A box collider on the character's object over <paramref name="box"/>, which is relative to the feet.</summary>
    public static BoxCollider AddSolid(GameObject role, SolidBox box)
    {
        var collider = role.AddComponent<BoxCollider>();
        collider.Size = box.Size;
        collider.Offset = box.Centre;
        return collider;
    }

    /// <summary>A child of the character placed at a point of its rig, drawn with a sprite of the kit.</summary>
    public static GameObject Part(Scene scene, Transform parent, string name, Vector2 at, Sprite? sprite, int order)
    {
        var part = scene.CreateObject(name, parent);
        part.Transform.LocalPosition = new Vector3(at, 0f);
        if (sprite is not null) Renderers.Add(part, sprite, order);
        return part;
    }
}
