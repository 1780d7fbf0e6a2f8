using Platform;

namespace Manager.Data;

/// <summary>
/// The only door to the player's preference store: named integers with a default for absent keys and a
/// cap on every read, and the counter labels that show them (see the counting half of this class).
/// </summary>
/// <remarks>
/// Found or made at first use, so no scene has to author it. Once it is destroyed the store counts as gone
/// for the rest of the scene: the scene is being torn down, and a new store made now would outlive it.
/// </remarks>
public partial class GameDataAccess : Component
{
    private static GameDataAccess? instance;
    private static bool _applicationIsQuitting;

    /// <summary>The store in use, found in the running scene or made there; null once the store was destroyed.</summary>
    public static GameDataAccess? GetInstance()
    {
        if (_applicationIsQuitting) return null;
        if (instance == null)
        {
            // Without an engine there is no scene and no store to reach: the game is not running.
            var scene = Engine.Current?.Scene;
            if (scene is null) return null;
            instance = scene.FindObjectOfType<GameDataAccess>();
            if (instance == null) instance = scene.CreateObject(SceneNames.Store).AddComponent<GameDataAccess>();
        }
        return instance;
    }

    public virtual void SetIntData(string DataName, int DataValue) => Prefs.SetInt(DataName, DataValue);

    /// <summary>
    /// Reads <paramref name="DataName"/>, first writing <paramref name="nohaskyvalue"/> if the key is absent
    /// and bringing a value at or above <paramref name="MaxIntNum"/> down to it. There is no floor.
    /// </summary>
    public int GetIntData(string DataName, int MaxIntNum, int nohaskyvalue)
    {
        if (!Prefs.HasKey(DataName)) SetIntData(DataName, nohaskyvalue);
        if (Prefs.GetInt(DataName) >= MaxIntNum) SetIntData(DataName, MaxIntNum);
        return Prefs.GetInt(DataName);
    }

    /// <summary>
    /// Reads <paramref name="DataName"/> as <see cref="GetIntData"/> would, capped, but writes nothing: for
    /// screens that only show a value and must not create keys by looking.
    /// </summary>
    public int PeekIntData(string DataName, int MaxIntNum, int nohaskyvalue) =>
        Prefs.HasKey(DataName) ? Math.Min(Prefs.GetInt(DataName), MaxIntNum) : nohaskyvalue;

    protected override void OnDestroy()
    {
        // A second store that was never the one in use must not take the real one down with it.
        if (instance is null || ReferenceEquals(instance, this)) _applicationIsQuitting = true;
    }

    /// <summary>Forgets the store and lifts the torn-down flag, for a fresh scene.</summary>
    internal static void ResetStore()
    {
        instance = null;
        _applicationIsQuitting = false;
    }
}
