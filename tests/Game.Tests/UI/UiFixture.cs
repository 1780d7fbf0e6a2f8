using Game.Tests.Support;
using Manager;
using Manager.Enums;
using Manager.Event;
using Manager.UI;
using Platform;
using Platform.Audio;
using Platform.UI;

namespace Game.Tests.UI;

/// <summary>
/// What every headless UI scene of these tests shares: the game scene it is built in, a recorder of the codes the
/// screens send, the windows it made (each with its curtain beside it), the buttons it made by name, and the audio
/// manager with its two sources. Each scene builds its own screens on top.
/// </summary>
public abstract class UiFixture : IDisposable
{
    public static readonly AudioClip TitleMusic = new("music_title", new float[1000], 100);
    public static readonly AudioClip GameMusic = new("music_game", new float[1000], 100);
    public static readonly AudioClip Click = new("sfx_click", new float[10], 100);

    private readonly bool _ownsGame;
    private readonly string _prefix;
    private readonly Dictionary<string, Button> _buttons = [];
    private readonly Dictionary<UIName, UIForm> _windows = [];

    /// <param name="shared">A scene to build into (one that already has the game flow, say); else a new one.</param>
    /// <param name="recorderName">The recorder's name, which every entry of <see cref="Journal"/> starts with.</param>
    /// <param name="recordedCodes">The codes the recorder listens to.</param>
    protected UiFixture(GameTestScene? shared, string recorderName, EnemEvent[] recordedCodes)
    {
        _ownsGame = shared is null;
        Game = shared ?? new GameTestScene();
        _prefix = recorderName + ":";
        Recorder = new RecordingHandler(recorderName, Journal);
        foreach (var code in recordedCodes) EventManager.GetInstance().AddEventListener(code, Recorder);
    }

    public GameTestScene Game { get; }

    public UIManger Manager { get; protected set; } = null!;

    public AudioSource Music { get; private set; } = null!;

    public AudioSource Effects { get; private set; } = null!;

    /// <summary>Every call the recorder heard, as "recorder:code", in order.</summary>
    public List<string> Journal { get; } = [];

    public RecordingHandler Recorder { get; }

    public float TimeScale => Game.Engine.Time.TimeScale;

    public UIForm Window(UIName name) => _windows[name];

    public GameObject Curtain(UIName window) => _windows[window].mubu!;

    /// <summary>The windows open now (by their own flag), by name.</summary>
    public List<UIName> OpenWindows()
    {
        var open = new List<UIName>();
        foreach (var (name, window) in _windows)
        {
            if (window.IsOpen) open.Add(name);
        }
        return open;
    }

    /// <summary>The payloads of one code the recorder heard, in order.</summary>
    public List<object?> Sent(EnemEvent code)
    {
        var payloads = new List<object?>();
        for (int i = 0; i < Journal.Count; i++)
        {
            if (Journal[i] == _prefix + code) payloads.Add(Recorder.Payloads[i]);
        }
        return payloads;
    }

    /// <summary>The codes heard, without the recorder's name, in order.</summary>
    public List<string> Codes() => Journal.ConvertAll(entry => entry[_prefix.Length..]);

    /// <summary>Runs the first frame, in which the windows close and the manager launches.</summary>
    public void Launch() => Game.RunFrames(1);

    public void Forget()
    {
        Journal.Clear();
        Recorder.Payloads.Clear();
    }

    /// <summary>Clicks the named button as a touch would: a button in a closed window does nothing.</summary>
    public void Press(string buttonName) => _buttons[buttonName].Click();

    public static void Send(EnemEvent code, object? payload) => EventManager.GetInstance().DispachEvent(code, payload);

    public static void OpenPop(UIName window, UIName pop) => Send(EnemEvent.UI_Pop, EventPayload.Pair(window, pop));

    public void Dispose()
    {
        if (_ownsGame) Game.Dispose();
    }

    /// <summary>The audio manager with a looping music source and an effects source, as the game has it.</summary>
    protected void MakeAudio(Scene scene)
    {
        var audio = scene.CreateObject("AudioManger");
        Music = scene.CreateObject("BackgroundAudio", audio.Transform).AddComponent(new AudioSource { Loop = true });
        Effects = scene.CreateObject("EffectAudio", audio.Transform).AddComponent<AudioSource>();
        audio.AddComponent(new AudioManger { m_audio_background_source = Music, m_audio_source = Effects });
    }

    /// <summary>A window under <paramref name="panel"/>, with its curtain made just before it.</summary>
    protected GameObject Window(Scene scene, GameObject panel, string objectName, UIName name)
    {
        var curtain = scene.CreateObject(objectName + "Curtain", panel.Transform);
        var host = scene.CreateObject(objectName, panel.Transform);
        _windows[name] = host.AddComponent(new UIForm { thisUI_Win_Name = name, mubu = curtain });
        return host;
    }

    /// <summary>Gives an object made elsewhere its window, for scenes that must make the window's parts first.</summary>
    protected void AddWindow(GameObject host, GameObject curtain, UIName name) =>
        _windows[name] = host.AddComponent(new UIForm { thisUI_Win_Name = name, mubu = curtain });

    protected Button MakeButton(Scene scene, GameObject parent, string name)
    {
        var host = scene.CreateObject(name, parent.Transform);
        host.AddComponent<RectTransform>();
        host.AddComponent<Image>();
        return _buttons[name] = host.AddComponent<Button>();
    }
}
