using System.Numerics;
using Manager.Enums;
using Platform;

namespace Manager.Data;

/// <summary>
/// Run flags that many components read every frame, and the counters kept between runs. Static on purpose:
/// everyone reads the same values without holding a reference to anything.
/// </summary>
/// <remarks>
/// The persisted properties go to the store on every read and write; the matching fields only remember the
/// last value read, and nothing uses them as a cache. Every read caps at <see cref="ReadCap"/> and creates an
/// absent key with its default.
/// </remarks>
public static class GameData
{
    /// <summary>The highest value any counter reads as.</summary>
    public const int ReadCap = 99999;

    // Texts kept with the data. Only the last three are used as store keys; the others are old key names
    // nothing reads or writes any more.
    public const string m_Fraction = "Fraction";
    public const string m_HighestFraction = "HighestFraction";
    public const string m_ReviveCoinNum = "ReviveCoinNum";
    public const string m_PresentGameLavel = "PresentGameLavel";
    public const string m_LifeNum = "LifeNum";
    public const string m_bgmusic = "BGMusic";
    public const string m_audiovoice = "AudioVoice";

    /// <summary>The store key of the selected character's type.</summary>
    public const string RoleTypeKey = "RoleType";

    // The run state, in this order. Their starting values are set in one place, ResetRunState, so that a
    // fresh scene and a fresh process can never disagree.
    public static RoleConEnem roleConEnem;
    public static bool isGameStart;
    public static bool isCreateItem;
    public static bool gamenotpause;
    public static bool isLive;
    public static int towerHight;
    public static int distent;
    public static bool isMove;
    public static bool isrestar;
    public static bool isAttack;
    public static Vector3 roleRevivePos;
    public static RoleType roletype;
    public static bool hasShield;
    public static Vector3 booPostion;
    public static GameObject? article;
    public static int shieldNum;
    public static int reviveNum;
    public static int shotganNum;
    public static int goldnum;
    public static int score;
    public static int maxScore;
    public static bool isDoubleGold;
    public static bool isClears;
    public static int kill;
    public static int itemNum;

    static GameData() => ResetRunState();

    // Tags.
    public static string floor => "Floor";
    public static string wall => "Wall";
    public static string tower => "Tower";
    public static string conter => "Conter";
    public static string cloud => "Cloud";

    public static int Goldnum
    {
        get => goldnum = Read("Gold", 0);
        set => Write("Gold", value);
    }

    public static int Score
    {
        get => score = Read("Score", 0);
        set => Write("Score", value);
    }

    public static int MaxScore
    {
        get => maxScore = Read("MaxScore", 0);
        set => Write("MaxScore", value);
    }

    public static int ShieldNum
    {
        get => shieldNum = Read("Shield", 3);
        set => Write("Shield", value);
    }

    public static int ShotganNum
    {
        get => shotganNum = Read("ShotGan", 3);
        set => Write("ShotGan", value);
    }

    public static int ReviveNum
    {
        get => reviveNum = Read("Revive", 3);
        set => Write("Revive", value);
    }

    /// <summary>The selected character. A stored value outside 1…10 comes back as it is and names no character.</summary>
    public static RoleType Roletype
    {
        get => roletype = (RoleType)Read(RoleTypeKey, 1);
        set => Write(RoleTypeKey, (int)value);
    }

    public static int Kill
    {
        get => kill;
        set => kill = value;
    }

    public static bool IsMove => isMove;

    /// <summary>Puts every run field back to its value at program start.</summary>
    internal static void ResetRunState()
    {
        roleConEnem = RoleConEnem.Null;
        isGameStart = true;
        isCreateItem = false;
        gamenotpause = false;
        isLive = false;
        towerHight = 0;
        distent = 0;
        isMove = false;
        isrestar = true;
        isAttack = false;
        roleRevivePos = Vector3.Zero;
        roletype = 0;
        hasShield = false;
        booPostion = Vector3.Zero;
        article = null;
        shieldNum = 0;
        reviveNum = 0;
        shotganNum = 0;
        goldnum = 0;
        score = 0;
        maxScore = 0;
        isDoubleGold = false;
        isClears = false;
        kill = 0;
        itemNum = 0;
    }

    // Once the store is gone (the scene is being torn down), counters read 0 and writes are dropped rather
    // than recreating a store in a dying scene.
    private static int Read(string key, int defaultValue)
    {
        var store = GameDataAccess.GetInstance();
        return store == null ? 0 : store.GetIntData(key, ReadCap, defaultValue);
    }

    private static void Write(string key, int value)
    {
        var store = GameDataAccess.GetInstance();
        if (store != null) store.SetIntData(key, value);
    }
}
