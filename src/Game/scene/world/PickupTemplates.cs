using Manager;
using Manager.Data;
using Platform;
using Platform.Animation;
using Platform.Physics;
using TowerDuelGame.Art;
using TowerDuelGame.Sound;

namespace TowerDuelGame.World;

/// <summary>
/// The pickups a killed enemy throws out: shield, coin and double gold. Tagged "Buff", they fall under
/// gravity, settle on the floor and pay out when the character walks into them or a wall takes them.
/// Every kill throws a handful, and the field list lets go of each as it goes, so they reuse destroyed clones.
/// </summary>
public static class PickupTemplates
{
    private const float Radius = 0.3f;

    public static Template Shield(Kit kit, AnimatorSet animators) =>
        Build<Shield>(kit, animators, SceneNames.ShieldItem, ArtNames.ShieldPickupClip);

    public static Template Gold(Kit kit, AnimatorSet animators) =>
        Build<Gold>(kit, animators, SceneNames.GoldItem, ArtNames.CoinClip);

    public static Template Multiply(Kit kit, AnimatorSet animators) =>
        Build<Multiply>(kit, animators, SceneNames.MultiplyItem, ArtNames.MultiplyClip);

    private static Template Build<T>(Kit kit, AnimatorSet animators, string name, string clipName)
        where T : ItemsManger, new() => new(name, scene =>
    {
        var pickup = scene.CreateObject(name);
        pickup.Tag = ItemData.buff;
        Renderers.Add(pickup, kit.Clip(clipName).Frames[0], SortingOrders.Pickup);
        pickup.AddComponent<Animator>().Controller = animators.Pickup(clipName);
        pickup.AddComponent<RigidBody>();
        pickup.AddComponent<CircleCollider>().Radius = Radius;
        pickup.AddComponent<T>().m_ItemDie = kit.Sound(SoundNames.Coin);
        return pickup;
    })
        { ReusesClones = true };
}
