using Manager;
using Platform;
using TowerDuelGame.World;

namespace TowerDuelGame.Layout;

/// <summary>The world half of the scene: camera rig, scenery, spawn points and the templates of everything cloned in a run.</summary>
public static class WorldLayout
{
    private const string RoleSpawnName = "RoleIncPos";
    private const string FirstTowerName = "ItemIncPos";

    public static void Build(Scene scene, Kit kit, GameManger game)
    {
        var roleSpawn = Point(scene, RoleSpawnName, WorldPlaces.RoleSpawn);
        var firstTower = Point(scene, FirstTowerName, WorldPlaces.FirstTower);
        var camera = CameraRig.Build(scene, kit, game, roleSpawn);
        game.roleIncPos = [roleSpawn];
        game.itemIncPos = [firstTower, camera.Transform.Find(CameraRig.NextTowerName)!];

        Scenery.Build(scene, kit, game, camera);
        Clouds.Build(scene, kit);

        var animators = new AnimatorSet(kit);
        var shots = new ShotTemplates(kit);
        game.roles = new PlayerTemplates(kit, animators, shots, RemoteControlTemplate.Build()).BuildAll();
        game.enemys = [EnemyTemplate.Build(kit, animators, shots)];
        game.items =
        [
            TowerTemplate.Build(kit),
            PickupTemplates.Shield(kit, animators),
            PickupTemplates.Gold(kit, animators),
            PickupTemplates.Multiply(kit, animators),
        ];
        game.pixs = [EffectTemplates.Explosion(kit, animators)];
    }

    /// <summary>A fixed place in the world: runs always start from the same spot, whatever the last run walked.</summary>
    private static Transform Point(Scene scene, string name, System.Numerics.Vector3 at)
    {
        var point = scene.CreateObject(name);
        point.Transform.Position = at;
        return point.Transform;
    }
}
