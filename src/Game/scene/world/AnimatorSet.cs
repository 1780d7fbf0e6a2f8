using Manager.Data;
using Platform.Animation;
using TowerDuelGame.Art;

namespace TowerDuelGame.World;

/// <summary>
/// The animator controllers of the world, made once from the kit's clips and shared by every clone: one per
/// character, one per pickup, and those of the explosion, its debris and the shield bubble.
/// </summary>
public sealed class AnimatorSet
{
    private readonly Kit _kit;
    private readonly Dictionary<string, AnimatorController> _roles = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AnimatorController> _pickups = new(StringComparer.Ordinal);

    public AnimatorSet(Kit kit)
    {
        _kit = kit;
        Explosion = SingleClip(kit.Clip(ArtNames.ExplosionClip));
        ShieldBubble = SingleClip(kit.Clip(ArtNames.ShieldClip));
        Debris = BuildDebris(kit);
    }

    public AnimatorController Explosion { get; }

    public AnimatorController ShieldBubble { get; }

    /// <summary>The debris piece: its bool parameters "1", "2" and "3" pick a rock, an ember or a puff of smoke.</summary>
    public AnimatorController Debris { get; }

    /// <summary>
    /// A character's controller: idle, walk and die states entered from any state by "playerStatus" 0, 1 and 3.
    /// The die state carries the clip named by the role name followed by "_die", which the death step looks for.
    /// </summary>
    public AnimatorController Role(string roleName)
    {
        if (_roles.TryGetValue(roleName, out var known)) return known;
        var controller = new AnimatorController(roleName);
        controller.AddParameter(AnimatorData.PlayerState, AnimatorParameterType.Int);
        controller.AddParameter(AnimatorData.SingSpeed, AnimatorParameterType.Float, 1f);
        var idle = controller.AddState(ArtNames.RoleIdle(roleName), _kit.Clip(ArtNames.RoleIdle(roleName)));
        var walk = controller.AddState(ArtNames.RoleWalk(roleName), _kit.Clip(ArtNames.RoleWalk(roleName)));
        var die = controller.AddState(ArtNames.RoleDie(roleName), _kit.Clip(ArtNames.RoleDie(roleName)));
        controller.DefaultState = idle;
        controller.AddAnyStateTransition(idle).When(AnimatorData.PlayerState, AnimatorConditionMode.Equals, 0);
        controller.AddAnyStateTransition(walk).When(AnimatorData.PlayerState, AnimatorConditionMode.Equals, 1);
        controller.AddAnyStateTransition(die).When(AnimatorData.PlayerState, AnimatorConditionMode.Equals, 3);
        _roles.Add(roleName, controller);
        return controller;
    }

    /// <summary>A pickup's controller: its looping clip, and the sparkle it vanishes in ("_die") once its state is isDie.</summary>
    public AnimatorController Pickup(string clipName)
    {
        if (_pickups.TryGetValue(clipName, out var known)) return known;
        var controller = new AnimatorController(clipName);
        controller.AddParameter(AnimatorData.ItemStates, AnimatorParameterType.Int);
        controller.AddParameter(AnimatorData.SingSpeed, AnimatorParameterType.Float, 1f);
        var look = controller.AddState(clipName, _kit.Clip(clipName));
        var vanish = controller.AddState(ArtNames.ItemDieClip, _kit.Clip(ArtNames.ItemDieClip));
        controller.DefaultState = look;
        controller.AddAnyStateTransition(vanish).When(AnimatorData.ItemStates, AnimatorConditionMode.Equals, 4);
        _pickups.Add(clipName, controller);
        return controller;
    }

    private static AnimatorController SingleClip(AnimationClip clip)
    {
        var controller = new AnimatorController(clip.Name);
        controller.DefaultState = controller.AddState(clip.Name, clip);
        return controller;
    }

    private static AnimatorController BuildDebris(Kit kit)
    {
        var controller = new AnimatorController("Debris");
        AnimatorState? first = null;
        for (int look = 1; look <= 3; look++)
        {
            string parameter = look.ToString(System.Globalization.CultureInfo.InvariantCulture);
            controller.AddParameter(parameter, AnimatorParameterType.Bool);
            var state = controller.AddState(ArtNames.DebrisClip(look), kit.Clip(ArtNames.DebrisClip(look)));
            controller.AddAnyStateTransition(state).When(parameter, AnimatorConditionMode.If);
            first ??= state;
        }
        controller.DefaultState = first;
        return controller;
    }
}
