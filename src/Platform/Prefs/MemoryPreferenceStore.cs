namespace Platform.Prefs;

/// <summary>A store that lives only as long as the process: for tests and benchmarks.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);

    public bool IsDirty { get; private set; }

    public int SaveCount { get; private set; }

    public IReadOnlyDictionary<string, int> Values => _values;

    /// <summary>Set by a test to stand for a store that cannot keep anything.</summary>
    public string? SavingProblem { get; set; }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out int value) ? value : defaultValue;

    public void SetInt(string key, int value)
    {
        _values[key] = value;
        IsDirty = true;
    }

    public void DeleteKey(string key) => IsDirty |= _values.Remove(key);

    public void Save()
    {
        IsDirty = false;
        SaveCount++;
    }

    public bool SaveNow()
    {
        Save();
        return SavingProblem is null;
    }
}
