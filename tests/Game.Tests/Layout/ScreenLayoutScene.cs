using Game.Tests.Support;
using Manager;
using Manager.Enums;
using Manager.UI;
using Platform;
using Platform.Audio;
using Platform.Input;
using Platform.UI;
using TowerDuelGame;
using TowerDuelGame.Layout;

namespace Game.Tests.Layout;

/// <summary>
/// The game's real scene, built headless and launched (one frame run): the screens are driven the way a
/// player drives them, by clicking buttons found by their object names or by pointer taps on the screen.
/// </summary>
public sealed class ScreenLayoutScene : IDisposable
{
    // Making the kit renders every picture and song; one kit serves every scene of the run.
    private static readonly Lazy<TowerDuelGame.Kit> SharedKit = new(() => TowerDuelGame.Kit.Build());

    public ScreenLayoutScene(RoleConEnem control = RoleConEnem.Null, IReadOnlyDictionary<string, int>? prefs = null)
    {
        Game = new GameTestScene();
        if (prefs is not null)
        {
            foreach (var (key, value) in prefs) Game.Prefs.SetInt(key, value);
        }
        GameScene.Build(Game.Engine, Kit, control);
        Flow = Game.Scene.FindObjectOfType<GameManger>(includeInactive: true)!;
        Ui = Game.Scene.FindObjectOfType<UIManger>(includeInactive: true)!;
        Music = Game.Scene.FindObjectOfType<AudioManger>(includeInactive: true)!.m_audio_background_source!;
        Game.RunFrames(1);
    }

    public static TowerDuelGame.Kit Kit => SharedKit.Value;

    public GameTestScene Game { get; }

    public GameManger Flow { get; }

    public UIManger Ui { get; }

    public AudioSource Music { get; }

    public float TimeScale => Game.Engine.Time.TimeScale;

    /// <summary>The object of that name, shown or not; the test fails if the scene has none.</summary>
    public GameObject Object(string name)
    {
        foreach (var gameObject in Game.Scene.Objects)
        {
            if (gameObject.Name == name) return gameObject;
        }
        throw new Xunit.Sdk.XunitException($"The scene has no object named '{name}'.");
    }

    public int CountNamed(string name)
    {
        int count = 0;
        foreach (var gameObject in Game.Scene.Objects)
        {
            if (gameObject.Name == name) count++;
        }
        return count;
    }

    public bool Shown(string name) => Object(name).ActiveInHierarchy;

    /// <summary>Clicks the named button as the remote's OK does, then runs a frame.</summary>
    public void Click(string name)
    {
        Object(name).GetComponent<Button>()!.Click();
        Game.RunFrames(1);
    }

    /// <summary>Presses and lets go of the pointer on the middle of the named element, a frame each, then runs a frame for what the click started.</summary>
    public void Tap(string name)
    {
        var bounds = Object(name).GetComponent<RectTransform>()!.ScreenBounds();
        Game.Backend.PointerPosition = new System.Numerics.Vector2(bounds.X + bounds.Width / 2f, bounds.Y + bounds.Height / 2f);
        Game.Backend.PointerHeld = true;
        Game.RunFrames(1);
        Game.Backend.PointerHeld = false;
        Game.RunFrames(2);
    }

    /// <summary>Presses and lets go of the pointer on the middle of the named element between two frames (a 0 ms click), then runs two frames.</summary>
    public void QuickTap(string name)
    {
        var bounds = Object(name).GetComponent<RectTransform>()!.ScreenBounds();
        Game.Backend.TapPointer(new System.Numerics.Vector2(bounds.X + bounds.Width / 2f, bounds.Y + bounds.Height / 2f));
        Game.RunFrames(2);
    }

    /// <summary>Presses and lets go of a key between two frames (a quick tap), then runs two frames.</summary>
    public void QuickPress(Key key)
    {
        Game.Backend.TapKey(key);
        Game.RunFrames(2);
    }

    /// <summary>Presses and lets go of a key of the remote, a frame each.</summary>
    public void Press(Key key)
    {
        Game.Backend.HoldKey(key);
        Game.RunFrames(1);
        Game.Backend.ReleaseKey(key);
        Game.RunFrames(1);
    }

    public void Seconds(float seconds) => Game.RunFrames((int)Math.Ceiling(seconds * 60f));

    public int Pref(string key) => Game.Prefs.GetInt(key, -1);

    public string ChosenArticle => Manager.Data.GameData.article == null ? "" : Manager.Data.GameData.article.GetComponent<Article>()!.ArticleName;

    public void Dispose() => Game.Dispose();
}
