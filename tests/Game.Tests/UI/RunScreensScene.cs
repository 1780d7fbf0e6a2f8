/*
 * Builds the title, shop and HUD screens around one UIManger so that tests can work their controls
 * and read what the screens ask for. The constructor stores the prefs, makes the sprites, then
 * creates the objects inside one Scene.Build call, in an order where the manager exists before the
 * panels that refer to it. Recorded events come back through Traffic and Clicks, and the state of
 * the shop's tabs and pop-ups through TabSprites and ShownPops. The sprite arrays given to the
 * manager are also exposed here, so a test can compare an image's sprite with the entry it
 * expects.
 */
using Manager;
using Manager.Enums;
using Manager.Event;
using Manager.UI;
using Platform;
using Platform.Audio;
using Platform.Graphics;
using Platform.UI;

namespace Game.Tests.UI;

/// <summary>
/// A headless scene with the real title and HUD panels as the game authors them: the audio manager, the UI
/// manager with its sprites, tab images and revive labels, the title with its exit and sound windows, a
/// stand-in shop panel with its window and three pop-ups, and the HUD with its pause and game-over windows.
/// Optionally the real game flow as well. A recorder hears every code the two screens send. Nothing has
/// run yet: call <see cref="Launch"/> for the first frame.
/// </summary>
public sealed class RunScreensScene : UiFixture
{
    /// <summary>
    /// A code missing from this list leaves no trace in Traffic, so a new event that a test should
    /// see has to be added here.
    /// </summary>
    private static readonly EnemEvent[] RecordedCodes =
    [
        EnemEvent.UI_Panel, EnemEvent.UI_Win, EnemEvent.UI_Pop, EnemEvent.Audio_Playclip, EnemEvent.Audio_Volume,
        EnemEvent.Game_stae, EnemEvent.Game_Level, EnemEvent.Game_IncubatorRole, EnemEvent.Role_Shield,
        EnemEvent.Bullet_AddNum,
    ];

    private readonly Dictionary<UIName, UIPop> _pops = [];

    /// <param name="withFlow">Whether the real game flow is in the scene, answering the state and level events.</param>
    /// <param name="prefs">Stored values to start from, as a previous session left them.</param>
    public RunScreensScene(bool withFlow = false, IReadOnlyDictionary<string, int>? prefs = null)
        : base(null, "ui", RecordedCodes)
    {
        if (prefs is not null)
        {
            // Stored ahead of the build, so a component that reads its settings while being
            // created finds them.
            foreach (var (key, value) in prefs) Game.Prefs.SetInt(key, value);
        }

        // The three sprite arrays must exist before the build, where the manager's initializer
        // takes them; assigned later, they would reach it as null.
        PauseSprites = [Sprite("pause"), Sprite("paused")];
        ShopSprites = [Sprite("roles on"), Sprite("roles off"), Sprite("gold on"), Sprite("gold off"), Sprite("items on"), Sprite("items off")];
        GameSprites = [Sprite("g0"), Sprite("g1"), Sprite("g2"), Sprite("g3"), Sprite("g4"), Sprite("revived")];

        var scene = Game.Scene;
        scene.Build(() =>
        {
            MakeAudio(scene);
            if (withFlow) Flow = scene.CreateObject("GameManger").AddComponent(new GameManger());

            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            // The panels below copy this reference into m_UIManger, so the manager has to be made
            // before them.
            Manager = scene.CreateObject("GameManager").AddComponent(new UIManger
            {
                m_clickButton_audio = Click,
                _background_audios = [TitleMusic, GameMusic],
                _prusesprites = PauseSprites,
                _shopsprites = ShopSprites,
                _gamesprites = GameSprites,
                _reviveNum = scene.CreateObject("_reviveNum", canvas.Transform).AddComponent(new Label { Color = new Color(1f, 0f, 0f, 0.5f) }),
                _reviveNum1 = scene.CreateObject("_reviveNum1", canvas.Transform).AddComponent<Label>(),
            });

            var login = scene.CreateObject("LoginPanel", canvas.Transform);
            foreach (var name in new[] { "Login_Button_Start", "Login_Button_Exit", "Login_Button_Voice", "Login_Button_Shop" }) MakeButton(scene, login, name);
            var exit = Window(scene, login, "ExitWindow", UIName.UI_Win_Exit);
            MakeButton(scene, exit, "Exit_Button_YES");
            MakeButton(scene, exit, "Exit_Button_NO");
            var voice = Window(scene, login, "VoiceWindow", UIName.UI_Win_Voice);
            MakeButton(scene, voice, "Voice_Button_OK");
            // The position counts: the OK and NO of music come first, then those of voice. Title
            // and manager both receive this one array.
            VoiceControls =
            [
                MakeButton(scene, voice, "Voice_Button_Music_OK").GameObject,
                MakeButton(scene, voice, "Voice_Button_Music_NO").GameObject,
                MakeButton(scene, voice, "Voice_Button_Voice_OK").GameObject,
                MakeButton(scene, voice, "Voice_Button_Voice_NO").GameObject,
            ];
            // Added after the title's buttons and windows, so they are already in place when the
            // component joins the panel. The HUD below follows the same order.
            Title = login.AddComponent(new UILogin { thisUIName = UIName.UI_Panel_Login, m_UIManger = Manager, _voicebuttons = VoiceControls });

            var shop = scene.CreateObject("ShopPanel", canvas.Transform);
            ShopPanel = shop.AddComponent(new TestPanel { thisUIName = UIName.UI_Panel_Shop, m_UIManger = Manager });
            var shopWindow = Window(scene, shop, "ShopWindow", UIName.UI_Win_Shop);
            foreach (var (pop, objectName) in new[] { (UIName.UI_Pop_Role, "RolePop"), (UIName.UI_Pop_Gold, "GoldPop"), (UIName.UI_Pop_Item, "ItemPop") })
            {
                // The parent name ties the pop-up to the shop window by value, apart from its
                // place beneath that window in the hierarchy.
                _pops[pop] = scene.CreateObject(objectName, shopWindow.Transform).AddComponent(new UIPop { thisUIPopName = pop, thisUIParentName = UIName.UI_Win_Shop });
            }
            RoleControl = scene.CreateObject("RoleButton", shopWindow.Transform);
            Manager.rolebutton = RoleControl;
            // Filled in here and not in the manager's initializer, since the tabs hang under a
            // panel made after the manager. TabSprites reads them back in this order.
            Manager._shopimages = [TabImage(scene, shop, "RolesTab"), TabImage(scene, shop, "GoldTab"), TabImage(scene, shop, "ItemsTab")];

            var hud = scene.CreateObject("GamePanel", canvas.Transform);
            Manager._prusebuttonimage = MakeButton(scene, hud, "Game_Button_Pause").GameObject.GetComponent<Image>();
            MakeButton(scene, hud, "Game_Button_Shield");
            MakeButton(scene, hud, "Game_Button_Shotgun");
            MakeButton(scene, hud, "Game_Button_Revive");
            Manager._gameimages = [TabImage(scene, hud, "hud0"), TabImage(scene, hud, "hud1"), TabImage(scene, hud, "hud2"), TabImage(scene, hud, "ReviveCover")];
            var pause = Window(scene, hud, "PauseWindow", UIName.UI_Win_Pause);
            MakeButton(scene, pause, "Pause_Button_MainManu");
            MakeButton(scene, pause, "Pause_Button_Continue");
            var over = Window(scene, hud, "GameOverWindow", UIName.UI_Win_GameOver);
            MakeButton(scene, over, "Button_MainManu");
            MakeButton(scene, over, "Button_Revive");
            Hud = hud.AddComponent(new UIGame { thisUIName = UIName.UI_Panel_Game, m_UIManger = Manager });
        });
        Manager._voicebuttons = VoiceControls;
    }

    public UILogin Title { get; private set; } = null!;

    public UIGame Hud { get; private set; } = null!;

    public TestPanel ShopPanel { get; private set; } = null!;

    /// <summary>
    /// Null unless the scene was made with withFlow set; otherwise state and level events are
    /// recorded but no flow answers them.
    /// </summary>
    public GameManger? Flow { get; private set; }

    public GameObject[] VoiceControls { get; private set; } = [];

    public GameObject RoleControl { get; private set; } = null!;

    public Sprite[] PauseSprites { get; }

    public Sprite[] ShopSprites { get; }

    public Sprite[] GameSprites { get; }

    /// <summary>
    /// Throws KeyNotFoundException for a name other than the role, gold and item pop-ups.
    /// </summary>
    public UIPop Pop(UIName name) => _pops[name];

    /// <summary>The sprites on the three shop tabs: roles, gold, items.</summary>
    public Sprite?[] TabSprites() => [Manager._shopimages[0]!.Sprite, Manager._shopimages[1]!.Sprite, Manager._shopimages[2]!.Sprite];

    public List<UIName> ShownPops()
    {
        var shown = new List<UIName>();
        foreach (var (name, pop) in _pops)
        {
            // ActiveSelf ignores parents, so a pop-up left active counts as shown even while the
            // shop window around it is hidden.
            if (pop.GameObject.ActiveSelf) shown.Add(name);
        }
        return shown;
    }

    /// <summary>Each dispatch heard as "code payload", clicks and music requests shown by clip name.</summary>
    public List<string> Traffic()
    {
        var lines = new List<string>();
        // Journal and Recorder.Payloads run in step, one entry per event, so one index pairs them.
        // The prefix in front of the code is cut off: "ui:UI_Win" with UI_Win_Exit becomes "UI_Win
        // UI_Win_Exit".
        for (int i = 0; i < Journal.Count; i++) lines.Add(Journal[i]["ui:".Length..] + " " + Describe(Recorder.Payloads[i]));
        return lines;
    }

    /// <summary>How many button clicks were asked of the audio manager.</summary>
    public int Clicks() => Sent(EnemEvent.Audio_Playclip).Count(p => p is object?[] { Length: 2 } pair && ReferenceEquals(pair[1], Click));

    /// <summary>
    /// Object arrays are described element by element through recursion: a pair of 1 and a clip
    /// named click gives "[1,click]". The float[] arm is needed because an array of value types
    /// does not match object?[].
    /// </summary>
    private static string Describe(object? payload) => payload switch
    {
        null => "-",
        AudioClip clip => clip.Name,
        float[] floats => "[" + string.Join(",", floats) + "]",
        object?[] pair => "[" + string.Join(",", Array.ConvertAll(pair, Describe)) + "]",
        _ => payload.ToString() ?? "-",
    };

    private static Image TabImage(Scene scene, GameObject parent, string name)
    {
        var host = scene.CreateObject(name, parent.Transform);
        host.AddComponent<RectTransform>();
        return host.AddComponent<Image>();
    }

    /// <summary>
    /// The type is written out in full because Sprite alone means this method here.
    /// </summary>
    private static Sprite Sprite(string name) => Platform.Graphics.Sprite.Whole(name, new Texture(name, 2, 2), 100f);
}
