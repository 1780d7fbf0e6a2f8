using System.Numerics;
using Game.Tests.Support;
using Manager;
using Manager.Data;
using Manager.Enums;
using Manager.Event;
using Platform;
using Platform.UI;
using TowerDuelGame.Layout;

namespace Game.Tests.Layout;

/// <summary>
/// The game's real scene, built headless as the game loads it and driven as a player drives it: the title's
/// start button, then the pointer held and let go over the middle of the world column.
/// </summary>
public sealed class WorldLayoutScene : IDisposable
{
    // Making the kit renders every picture and song; one kit serves every scene of the run.
    private static readonly Lazy<TowerDuelGame.Kit> SharedKit = new(() => TowerDuelGame.Kit.Build());

    /// <summary>The middle of the world column, away from every button of the game panel.</summary>
    private static readonly Vector2 FieldPoint = new(640f, 400f);

    private readonly List<string> _journal = [];

    public WorldLayoutScene(int roleType = 1, int revives = 0, RoleConEnem control = RoleConEnem.Null)
    {
        Game = new GameTestScene();
        Game.Prefs.SetInt("RoleType", roleType);
        Game.Prefs.SetInt("Revive", revives);
        GameScene.Build(Game.Engine, SharedKit.Value, control);
        Flow = Game.Scene.FindObjectOfType<GameManger>(includeInactive: true)!;
        Outcomes = new RecordingHandler("outcome", _journal);
        EventManager.GetInstance().AddEventListener(EnemEvent.Role_Attackover, Outcomes);
        Game.RunFrames(1);
    }

    public GameTestScene Game { get; }

    public Scene Scene => Game.Scene;

    public GameManger Flow { get; }

    /// <summary>Every volley outcome the weapon reported, as the bus carried it.</summary>
    public RecordingHandler Outcomes { get; }

    public GameObject? Player => Scene.FindWithTag("Player");

    public GameObject? Enemy => Scene.FindWithTag("Computer");

    public GameObject? Tower => Scene.FindWithTag("Tower");

    public GameObject Camera => Scene.Find("Main Camera")!;

    /// <summary>Presses the title's start button and waits for the character, the tower and its enemy.</summary>
    public void StartRun()
    {
        Scene.Find("Login_Button_Start")!.GetComponent<Button>()!.Click();
        Assert.True(RunUntil(() => Player != null && Enemy != null, 60), "The run's character and enemy never appeared.");
        Game.RunFrames(1);
    }

    /// <summary>Holds the pointer on the field for some frames and lets go, as a player aiming and firing does.</summary>
    public void HoldAndRelease(int heldFrames)
    {
        Game.Backend.PointerPosition = FieldPoint;
        Game.Backend.PointerHeld = true;
        Game.RunFrames(heldFrames);
        Game.Backend.PointerHeld = false;
        Game.RunFrames(1);
    }

    /// <summary>Presses and lets go of the pointer on the field between two frames, as a touchpad's tap does, then runs a frame.</summary>
    public void TapField()
    {
        Game.Backend.TapPointer(FieldPoint);
        Game.RunFrames(2);
    }

    /// <summary>Runs frames until the condition holds, at most <paramref name="maxFrames"/>; true if it came.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Game.Engine.RunFrame();
        }
        return condition();
    }

    /// <summary>The live objects whose name starts with the text, shown or not.</summary>
    public List<GameObject> Named(string prefix)
    {
        var found = new List<GameObject>();
        foreach (var gameObject in Scene.Objects)
        {
            if (gameObject.Name.StartsWith(prefix, StringComparison.Ordinal) && !gameObject.IsDestroyRequested) found.Add(gameObject);
        }
        return found;
    }

    public int CountPickups<T>() where T : class
    {
        int count = 0;
        foreach (var gameObject in Scene.Objects)
        {
            if (!gameObject.IsDestroyRequested && gameObject.CompareTag(ItemData.buff) && gameObject.GetComponent<T>() != null) count++;
        }
        return count;
    }

    public void Dispose()
    {
        EventManager.GetInstance().RemoveEventListener(Outcomes);
        Game.Dispose();
    }
}
