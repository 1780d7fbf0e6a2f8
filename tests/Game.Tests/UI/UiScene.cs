using Game.Tests.Support;
using Manager.Enums;
using Manager.Event;
using Manager.UI;
using Platform;
using Platform.Audio;
using Platform.Input;
using Platform.UI;

namespace Game.Tests.UI;

/// <summary>
/// A headless scene with the UI as the game authors it: the audio manager, the UI manager on "GameManager",
/// the three panels with their windows (each with a curtain beside it), the shop window's three pop-ups, a
/// pop-up of another window, and the four sound controls. A recorder hears every code the UI sends or
/// answers. Nothing has run yet: call <see cref="Launch"/> for the first frame.
/// </summary>
public sealed class UiScene : UiFixture
{
    private static readonly EnemEvent[] RecordedCodes =
    [
        EnemEvent.UI_Panel, EnemEvent.UI_Win, EnemEvent.UI_Pop, EnemEvent.Audio_Playclip,
        EnemEvent.Audio_Volume, EnemEvent.Game_stae, EnemEvent.Game_Level,
    ];

    private readonly Dictionary<UIName, UIPop> _pops = [];
    private readonly Dictionary<UIName, TestPanel> _panels = [];

    /// <param name="shared">A scene to build into (for example one that already has the game flow); else a new one.</param>
    /// <param name="managerFirst">Whether the UI manager is made before the screens or after them.</param>
    /// <param name="heldPair">The panel pair the scene gives the manager, which the launch must not keep.</param>
    public UiScene(GameTestScene? shared = null, bool managerFirst = true, UIName heldPair = UIName.UI_Panel_Login)
        : base(shared, "ui", RecordedCodes)
    {
        var scene = Game.Scene;
        scene.Build(() =>
        {
            MakeAudio(scene);

            if (managerFirst) MakeManager(scene, heldPair);
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();

            // The title wires a button of its own, one inside a window, and one the scene does not have.
            var login = Panel(scene, canvas, "LoginPanel", UIName.UI_Panel_Login, "Login_Button_Start", "Exit_Button_YES", "Login_Button_Missing");
            var exit = Window(scene, login, "ExitWindow", UIName.UI_Win_Exit);
            MakeButton(scene, login, "Login_Button_Start");
            MakeButton(scene, exit, "Exit_Button_YES");
            var voice = Window(scene, login, "VoiceWindow", UIName.UI_Win_Voice);
            VoiceControls =
            [
                scene.CreateObject("Voice_Button_Music_OK", voice.Transform),
                scene.CreateObject("Voice_Button_Music_NO", voice.Transform),
                scene.CreateObject("Voice_Button_Voice_OK", voice.Transform),
                scene.CreateObject("Voice_Button_Voice_NO", voice.Transform),
            ];

            var shop = Panel(scene, canvas, "ShopPanel", UIName.UI_Panel_Shop);
            var shopWindow = Window(scene, shop, "ShopWindow", UIName.UI_Win_Shop);
            Pop(scene, shopWindow, "RolePop", UIName.UI_Pop_Role, UIName.UI_Win_Shop);
            Pop(scene, shopWindow, "GoldPop", UIName.UI_Pop_Gold, UIName.UI_Win_Shop);
            Pop(scene, shopWindow, "ItemPop", UIName.UI_Pop_Item, UIName.UI_Win_Shop);
            Window(scene, shop, "NoGoldWindow", UIName.UI_Win_NoGold);

            var game = Panel(scene, canvas, "GamePanel", UIName.UI_Panel_Game);
            var pause = Window(scene, game, "PauseWindow", UIName.UI_Win_Pause);
            // A pop-up of another window, with a shop pop-up's name: shop requests must leave it alone.
            Pop(scene, pause, "PauseItemPop", UIName.UI_Pop_Item, UIName.UI_Win_Pause);
            Window(scene, game, "GameOverWindow", UIName.UI_Win_GameOver);

            if (!managerFirst) MakeManager(scene, heldPair);
        });
        Manager._voicebuttons = VoiceControls;
    }

    public GameObject[] VoiceControls { get; private set; } = [];

    public TestPanel Panel(UIName name) => _panels[name];

    public UIPop ShopPop(UIName name) => _pops[name];

    /// <summary>The pause window's pop-up, which carries a shop pop-up's name.</summary>
    public UIPop PausePop { get; private set; } = null!;

    /// <summary>The panels shown now, by name.</summary>
    public List<UIName> ShownPanels()
    {
        var shown = new List<UIName>();
        foreach (var (name, panel) in _panels)
        {
            if (panel.GameObject.ActiveSelf) shown.Add(name);
        }
        return shown;
    }

    /// <summary>Presses Escape for one frame and lets it go the next.</summary>
    public void PressEscape()
    {
        Game.Backend.HoldKey(Key.Escape);
        Game.RunFrames(1);
        Game.Backend.ReleaseKey(Key.Escape);
        Game.RunFrames(1);
    }

    /// <summary>What the music source plays now.</summary>
    public AudioClip? TrackPlaying()
    {
        var playing = new List<Platform.Backends.AudioRequest>();
        Game.Backend.RecordingAudio.GetPlaying(playing);
        var track = playing.FindLast(r => ReferenceEquals(r.Source, Music));
        return track.Source is null ? null : track.Clip;
    }

    private void MakeManager(Scene scene, UIName heldPair)
    {
        var host = scene.CreateObject("GameManager");
        Manager = host.AddComponent(new UIManger
        {
            m_ThisUIName = heldPair,
            lastUI = heldPair,
            m_clickButton_audio = Click,
            _background_audios = [TitleMusic, GameMusic],
        });
    }

    private GameObject Panel(Scene scene, GameObject canvas, string objectName, UIName name, params string[] buttons)
    {
        var host = scene.CreateObject(objectName, canvas.Transform);
        _panels[name] = host.AddComponent(new TestPanel { thisUIName = name, ButtonNames = buttons });
        return host;
    }

    private void Pop(Scene scene, GameObject window, string objectName, UIName name, UIName parent)
    {
        var pop = scene.CreateObject(objectName, window.Transform).AddComponent(new UIPop { thisUIPopName = name, thisUIParentName = parent });
        if (parent == UIName.UI_Win_Shop) _pops[name] = pop;
        else PausePop = pop;
    }
}
