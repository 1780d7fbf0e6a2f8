using Manager.Enums;
using Manager.Event;
using Platform;
using Platform.Audio;
using Platform.Graphics;
using Platform.Input;
using Platform.UI;

namespace Manager;

/// <summary>
/// The one controller of a run: the game state, the level counter, the objects on the field, spawning,
/// score and gold, the power-ups, game over, revive and the shop's rules. It hears about all of it over the
/// bus and answers with its own operations.
/// </summary>
/// <remarks>
/// Its life, in order: <see cref="Awake"/> registers every code it listens to (and it never unregisters: it
/// lives as long as the scene); <see cref="Start"/> resets the field, enters <see cref="GameState.Loading"/>,
/// fills the counters and sets up the control mode; <see cref="Update"/> watches for the TV start page's OK
/// key and runs the level routine while a run is shown and on.
/// The class is split by concern: this file holds the fields and the registration, the others the event
/// table, the states, the level commands, start-up and the per-frame step, the button widgets, the
/// encounters (level routine and spawning), the field (object list and background sets), score and gold,
/// rewards, power-ups, game over and revive, and the shop's purchase rules.
/// </remarks>
public partial class GameManger : Component, IEventHandler
{
    // Registration order matters: listeners of one code are called in the order they registered.
    private static readonly EnemEvent[] ListenedCodes =
    [
        EnemEvent.Game_stae,
        EnemEvent.Game_Level,
        EnemEvent.Game_ListGOPAdd,
        EnemEvent.Game_ListGOPRemove,
        EnemEvent.Game_BuyArticle,
        EnemEvent.Game_IncubatorRole,
        EnemEvent.Game_IncubatorItem,
        EnemEvent.Game_Reward,
        EnemEvent.Game_Boo,
        EnemEvent.Game_Gold,
        EnemEvent.Game_Score,
        EnemEvent.Game_DoubleGold,
        EnemEvent.Game_MaxScore,
        EnemEvent.Game_RoleMiss,
        EnemEvent.Game_GoldLoss,
        EnemEvent.Game_RoleShield,
        EnemEvent.AddShield,
        EnemEvent.ActiveShield,
        EnemEvent.SetRoleShotganNum,
    ];

    /// <summary>
    /// The tower of the coming or current duel. Static because the dying enemy reaches for it without a
    /// reference to this controller; reads as none once the tower is destroyed.
    /// </summary>
    public static GameObject? tower;

    // Set in the scene.

    /// <summary>Extra key that, like the gamepad's OK and P, dismisses the TV start page. None by default.</summary>
    public Key MIOkKeyCode = Key.None;

    /// <summary>Control mode of this installation. Touch unless the scene says otherwise.</summary>
    public RoleConEnem m_RoleConEnem = RoleConEnem.Null;

    public GameObject? TVInputManger;
    public GameObject? TVHand;
    public GameObject? TVPage;
    public GameObject? TVPauseButton;

    public AudioClip? gameDefeatAudio;

    /// <summary>Played at the game-over window instead of the defeat when the run raised the best score.</summary>
    public AudioClip? newBestAudio;
    public AudioClip? m_GameVictory_audio;
    public AudioClip? _GSaudio;
    public AudioClip? _nokill;

    /// <summary>Played when the shop hands something over: a character, an item or a gold pack.</summary>
    public AudioClip? _purchaseAudio;

    /// <summary>The in-game panel; the level routine runs only while it is shown.</summary>
    public GameObject? gamepanel;

    /// <summary>Background sprites, four per set: floor, second, third and fourth layer.</summary>
    public Sprite[] BGSprites = [];
    public SpriteRenderer[] BGFloors = [];
    public SpriteRenderer[] BGBefores = [];
    public SpriteRenderer[] BGConters = [];
    public SpriteRenderer[] BGAfters = [];

    /// <summary>Character templates: element k − 1 for role type k.</summary>
    public Template[] roles = [];

    /// <summary>Element 0: the player's spawn point.</summary>
    public Transform[] roleIncPos = [];

    /// <summary>Element 0: the enemy template.</summary>
    public Template[] enemys = [];

    /// <summary>0 tower, 1 shield pickup, 2 gold pickup, 3 double-gold pickup.</summary>
    public Template[] items = [];

    /// <summary>0: the first tower of a run; 1: the base place of every later tower.</summary>
    public Transform[] itemIncPos = [];

    /// <summary>Element 0: the explosion effect.</summary>
    public Template[] pixs = [];

    /// <summary>On-screen notices: 0 double gold, 1 shield, 2 miss, 3 gold loss, 4 shotgun.</summary>
    public GameObject[] _uipixs = [];

    /// <summary>The camera's background, shown and hidden with the game panel.</summary>
    public GameObject? CamersBG;

    public Label? gamegold;
    public Label? gamescore;
    public Label? shopgold;
    public Label? maxscore;
    public Label? overscore;

    /// <summary>"NEW BEST" on the game-over window: shown when this game over raised the best score.</summary>
    public GameObject? newBestBadge;
    public Label? _shieldNum;
    public Label? _reviveNum;
    public Label? _shotganNum;
    public Label? _shieldNum1;
    public Label? _reviveNum1;
    public Label? _shotganNum1;

    /// <summary>Cover over the shield button while a shield is in use or the run is over.</summary>
    public GameObject? _shieldzz;

    /// <summary>Cover over the shotgun button after a shotgun volley and while the run is over.</summary>
    public GameObject? _shotganzz;

    /// <summary>0: the shield button's image; 1: the shotgun button's image.</summary>
    public Image[] _gameimages = [];

    /// <summary>0 shield ready, 1 shield in use, 2 shotgun ready, 3 shotgun used.</summary>
    public Sprite[] _gamesprites = [];

    // The run, kept by the operations of this class.

    internal GameState gamestate = GameState.Loading;
    internal int _gameLevel;
    internal int LastGameLevel;

    /// <summary>Current background set, 1 to 4.</summary>
    internal int _bgnum = 1;

    private DFCLevel m_DFCLevel = DFCLevel.level1;

    /// <summary>Objects on the field. Entries of destroyed objects read as none and are skipped.</summary>
    internal readonly List<GameObject> gameobjectPools = [];

    /// <summary>The player's current character; reads as none once it is destroyed.</summary>
    internal GameObject? player;

    /// <summary>Name of the level routine found last, and that routine bound to this controller.</summary>
    internal string? method;
    internal Func<string?>? func;

    // Delegates for the delayed calls, made once so scheduling one allocates no new delegate.
    private readonly Action gameoverWaitCall;
    private readonly Action winGameoverCall;

    public GameManger()
    {
        gameoverWaitCall = CallGameoverWait;
        winGameoverCall = Win_Gameover;
        levelRoutines = new Dictionary<string, Func<string?>>(StringComparer.Ordinal)
        {
            [LevelRoutinePrefix + "1"] = GamaLevel1,
        };
    }

    /// <summary>The difficulty grade.</summary>
    public DFCLevel M_DFCLevel => m_DFCLevel;

    /// <summary>The fire window was shut because the run's screen went away; it opens when the screen is back.</summary>
    private bool m_fireHeldAway;

    /// <summary>A revive fell due in the frame the run was paused; it comes when the run is continued.</summary>
    private bool m_reviveHeldByPause;

    protected override void Awake()
    {
        var bus = EventManager.GetInstance();
        foreach (var code in ListenedCodes) bus.AddEventListener(code, this);
    }

    /// <summary>Forgets the tower, so a fresh scene does not start with one from the last.</summary>
    internal static void ResetShared() => tower = null;
}
