namespace Platform.Prefs;

/// <summary>The player's lasting settings and progress: integers by text key.</summary>
public interface IPreferenceStore
{
    bool HasKey(string key);

    /// <summary>The stored value, or <paramref name="defaultValue"/> when the key is absent.</summary>
    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    void DeleteKey(string key);

    /// <summary>Every whole-number entry, by key: what a replay records as the session's starting point.</summary>
    IReadOnlyDictionary<string, int> Values { get; }

    /// <summary>True when something was written since the last save.</summary>
    bool IsDirty { get; }

    /// <summary>
    /// Null while progress is being kept; else why it is not, in a few words for the player (the store file
    /// could not be read, or the last save failed). The same value until the situation changes.
    /// </summary>
    string? SavingProblem { get; }

    /// <summary>
    /// Makes what was written last, when the store judges it time to (a file store merges writes that come
    /// close together); a store that keeps nothing on disk does nothing.
    /// </summary>
    void Save();

    /// <summary>Makes what was written last at once, for the way out. True when nothing written is left unsaved.</summary>
    bool SaveNow();
}
