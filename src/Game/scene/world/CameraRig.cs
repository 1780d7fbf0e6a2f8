using System.Numerics;
using Manager;
using Manager.Data;
using Platform;
using Platform.Graphics;
using Platform.Physics;
using TowerDuelGame.Art;

namespace TowerDuelGame.World;

/// <summary>
/// The "Main Camera" and what rides with it: the camera background, the walls at the edges of the field, the
/// catch surface under the floor, and the place where every later tower goes up.
/// </summary>
/// <remarks>
/// The walls ride with the view because they mark the field around the character wherever it has walked: the
/// wall behind takes the tower left behind and the coins that were not picked up; the wall ahead and the one
/// above ("Right" and "Top") end straight-flying shots that leave the view. Shots on a curved path pass the
/// walls and come down on the floor, out of sight if they flew wide.
/// </remarks>
public static class CameraRig
{
    public const string CameraName = "Main Camera";

    /// <summary>The child where every later tower goes up.</summary>
    public const string NextTowerName = "NextTowerPlace";

    /// <summary>Walls are thin and long, so nothing passes round their ends.</summary>
    private const float WallThickness = 1f;
    private const float WallLength = 40f;

    /// <summary>
    /// The wall behind stands a tower's width beyond the left edge of the view, so a tower leaves the picture
    /// before it touches it; the one ahead stands past the place of the next tower, which never moves toward it.
    /// </summary>
    private const float LeftWallInnerEdge = -(WorldPlaces.HalfViewWidth + 2.3f);

    private const float RightWallInnerEdge = 5.55f;

    /// <summary>Just below the top of the view: shots that rise past it are out of sight.</summary>
    private const float TopWallInnerEdge = 4.6f;

    /// <summary>Two and a half units under the walking surface, below the floor's own collider.</summary>
    private const float ConterTop = WorldPlaces.FloorTop - 2.5f;

    private static readonly Color Backdrop = new(0.07f, 0.06f, 0.12f);

    /// <summary>Makes the camera with its followers; the spawn point fixes how far the character stands from its middle.</summary>
    public static GameObject Build(Scene scene, Kit kit, GameManger game, Transform roleSpawn)
    {
        var cameraObject = scene.CreateObject(CameraName);
        cameraObject.Transform.Position = WorldPlaces.CameraStart;
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = WorldPlaces.ViewHalfHeight;
        camera.Aspect = WorldPlaces.ViewAspect;
        camera.BackgroundColor = Backdrop;

        var background = scene.CreateObject("CamersBG", cameraObject.Transform);
        background.Transform.LocalPosition = Vector3.Zero;
        Renderers.Add(background, kit.Sprite(ArtNames.CameraBackground), SortingOrders.CameraBackground);
        game.CamersBG = background;

        var shake = cameraObject.AddComponent<CameraShake1>();
        shake.positionShake = new Vector3(0.15f, 0.15f, 0f);
        shake.BGTransform = background.Transform;
        // It waits, switched off, for the death that switches it on.
        shake.Enabled = false;

        var follow = cameraObject.AddComponent<CameraMove>();
        follow.targetIncPos = roleSpawn;
        follow._camerashake = shake;

        cameraObject.AddComponent<CameraHome>().home = WorldPlaces.CameraStart;
        // After the follow, so it frames the duel from where the camera has just settled.
        cameraObject.AddComponent<DuelFraming>()._camera = camera;

        var rig = cameraObject.Transform;
        Wall(scene, rig, "Left", new Vector2(LeftWallInnerEdge - WallThickness / 2f, 0f), new Vector2(WallThickness, WallLength));
        Wall(scene, rig, "Right", new Vector2(RightWallInnerEdge + WallThickness / 2f, 0f), new Vector2(WallThickness, WallLength));
        Wall(scene, rig, "Top", new Vector2(0f, TopWallInnerEdge + WallThickness / 2f), new Vector2(WallLength, WallThickness));
        Surface(scene, rig, "Conter", GameData.conter, new Vector2(0f, ConterTop - WallThickness / 2f), new Vector2(WallLength, WallThickness));

        var nextTower = scene.CreateObject(NextTowerName, rig);
        nextTower.Transform.LocalPosition = WorldPlaces.NextTowerFromCamera;
        return cameraObject;
    }

    private static void Wall(Scene scene, Transform rig, string name, Vector2 centre, Vector2 size) =>
        Surface(scene, rig, name, GameData.wall, centre, size);

    private static void Surface(Scene scene, Transform rig, string name, string tag, Vector2 centre, Vector2 size)
    {
        var surface = scene.CreateObject(name, rig);
        surface.Tag = tag;
        surface.Transform.LocalPosition = new Vector3(centre, 0f);
        surface.AddComponent<BoxCollider>().Size = size;
    }
}
