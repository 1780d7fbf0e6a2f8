using System.Numerics;
using Manager;
using Manager.Data;
using Manager.Enums;
using Platform;
using Platform.UI;
using TowerDuelGame;
using TowerDuelGame.Layout;
using TowerDuelGame.World;

namespace DuelStage;

/// <summary>
/// Builds the real scene on an engine and brings it to the moment a later duel of a run stands: the chosen
/// character on its spawn point, the tower of the chosen height ahead of it by the chosen distance, the enemy
/// on it, the fire window open.
/// </summary>
internal static class DuelSetup
{
    /// <summary>Frames the start of a run may take to bring in the character, the tower and the enemy.</summary>
    private const int ArrivalFrames = 120;

    /// <returns>The game flow, or null when the character or the enemy never came.</returns>
    public static GameManger? Stage(Engine engine, Kit kit, float distance, int towerHeight)
    {
        GameStatics.ResetAll();
        GameScene.Build(engine, kit, RoleConEnem.Null);
        var scene = engine.Scene;
        // The first tower goes up where a later duel's tower would stand, ahead of the character by the distance.
        var firstTower = scene.Find("ItemIncPos")!;
        firstTower.Transform.Position = new Vector3(WorldPlaces.RoleSpawn.X + distance,
            WorldPlaces.NextTowerFromCamera.Y + towerHeight, 0f);
        engine.RunFrame();
        scene.Find("Login_Button_Start")!.GetComponent<Button>()!.Click();
        for (int i = 0; i < ArrivalFrames && !Arrived(scene); i++) engine.RunFrame();
        return Arrived(scene) ? scene.FindObjectOfType<GameManger>(includeInactive: true) : null;
    }

    /// <summary>Arms the shotgun as the HUD's button does, with one shotgun item in hand.</summary>
    public static void ArmShotgun(Scene scene)
    {
        GameData.ShotganNum = 1;
        scene.Find("Game_Button_Shotgun")!.GetComponent<Button>()!.Click();
    }

    private static bool Arrived(Scene scene) => scene.FindWithTag("Player") != null && scene.FindWithTag("Computer") != null;
}
