using System.Text.Json;
using Microsoft.Extensions.Logging;
using Platform.Files;

namespace Platform.Prefs;

/// <summary>
/// The preference store kept in a JSON object of key to integer. Saving writes a temporary file, flushes it
/// to disk and renames it over the old one, so a crash at any moment leaves either the old file or the new
/// one, never half of either.
/// </summary>
/// <remarks>
/// Nothing the player had is lost on the way through: a file whose bytes cannot be had is never moved or
/// replaced (the session runs without saving); a file that is not JSON is moved aside; and before a save
/// drops or replaces anything the file held (a value of the wrong kind, a repeated key, an entry too big to
/// keep), the file as it was is copied aside once.
/// </remarks>
public sealed partial class FilePreferenceStore : IPreferenceStore
{
    /// <summary>The first wait after a failed save; it doubles with each failure up to <see cref="LongestRetryWait"/>.</summary>
    public static readonly TimeSpan FirstRetryWait = TimeSpan.FromSeconds(2);

    public static readonly TimeSpan LongestRetryWait = TimeSpan.FromSeconds(60);

    /// <summary>
    /// While changes keep coming, <see cref="Save"/> writes at most once in this long: a kill's coins each
    /// change the gold, and every write waits for the disk on the game's thread. The way out writes whatever
    /// is left (<see cref="SaveNow"/>).
    /// </summary>
    public static readonly TimeSpan SaveInterval = TimeSpan.FromSeconds(1);

    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);

    // Entries we do not understand (text, fractions, nested values) go back into the file as they came:
    // a newer or hand-edited file loses nothing by passing through this version.
    private readonly Dictionary<string, JsonElement> _foreign = new(StringComparer.Ordinal);
    private readonly ILogger _log;
    private readonly TimeProvider _time;
    private readonly string _temporaryPath;

    // Saving is off for the whole session: the file is there but could not be read, or not moved aside.
    private bool _savingDisabled;

    // Another process owns the file: nothing here may change it, whatever it holds.
    private readonly bool _notOwned;

    // The file on disk holds something the next save will drop or replace: copy it aside first.
    private bool _copyAsideBeforeSaving;
    private long _retryAfterTimestamp;
    private long _nextSaveTimestamp;
    private TimeSpan _retryWait = FirstRetryWait;
    private bool _lastSaveFailed;
    private string? _readProblem;

    public FilePreferenceStore(string path, ILogger log, TimeProvider? time = null)
        : this(path, log, time, notOwnedBecause: null)
    {
    }

    private FilePreferenceStore(string path, ILogger log, TimeProvider? time, string? notOwnedBecause)
    {
        FilePath = path;
        _log = log;
        _time = time ?? TimeProvider.System;
        _temporaryPath = TemporaryFileSweep.TemporaryPath(path, Environment.ProcessId);
        if (notOwnedBecause is not null)
        {
            // The folder's owner sweeps it and decides what becomes of a damaged file; this session only reads.
            _notOwned = true;
            DisableSaving(notOwnedBecause);
        }
        else
        {
            int swept = TemporaryFileSweep.Run(path, _time.GetUtcNow().UtcDateTime);
            if (swept > 0) _log.LogInformation("Removed {Count} temporary file(s) left by earlier saves beside {Path}", swept, path);
        }
        Load();
    }

    /// <summary>
    /// The store on a file another process keeps (another copy of the game on the same folder): it reads what
    /// is there and never writes, moves, copies or sweeps anything; <see cref="SavingProblem"/> is
    /// <paramref name="reason"/> from the start.
    /// </summary>
    public static FilePreferenceStore WithoutSaving(string path, string reason, ILogger log, TimeProvider? time = null) =>
        new(path, log, time, reason);

    public string FilePath { get; }

    public bool IsDirty { get; private set; }

    /// <summary>Where an unparseable file was moved at start, if one was.</summary>
    public string? MovedAsidePath { get; private set; }

    /// <summary>Where the file as it was was copied before a save changed what it held, if it was.</summary>
    public string? CopiedAsidePath { get; private set; }

    public string? SavingProblem => _readProblem ?? (_lastSaveFailed ? "the last save failed" : null);

    /// <summary>True when saves go nowhere this session, whatever is written.</summary>
    public bool SavingDisabled => _savingDisabled;

    public IReadOnlyDictionary<string, int> Values => _values;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out int value) ? value : defaultValue;

    public void SetInt(string key, int value)
    {
        if (_foreign.Remove(key, out var replaced))
        {
            _log.LogWarning("Preference \"{Key}\" held {Value}, not a whole number; it now holds {New}, and the file as it was is kept beside it",
                key, Shorten(replaced), value);
            _copyAsideBeforeSaving = true;
        }
        else if (_values.TryGetValue(key, out int old) && old == value) return;
        _values[key] = value;
        IsDirty = true;
    }

    public void DeleteKey(string key)
    {
        bool droppedForeign = _foreign.Remove(key);
        _copyAsideBeforeSaving |= droppedForeign;
        IsDirty |= _values.Remove(key) | droppedForeign;
    }

    /// <summary>
    /// Saves what changed, at most once per <see cref="SaveInterval"/>: changes made within that time of the
    /// last write wait for the next call after it. After a failed save the next tries wait
    /// (<see cref="FirstRetryWait"/>, doubling), so a full disk is not hammered every frame.
    /// <see cref="SaveNow"/> waits for neither.
    /// </summary>
    public void Save()
    {
        if (!IsDirty || _savingDisabled) return;
        long now = _time.GetTimestamp();
        if (now < (_lastSaveFailed ? _retryAfterTimestamp : _nextSaveTimestamp)) return;
        TrySave();
    }

    /// <summary>How many times this store has written its file: for measuring what saving costs.</summary>
    public int SavesWritten { get; private set; }

    /// <summary>One more try whatever the wait, for the way out. True when nothing written is left unsaved.</summary>
    public bool SaveNow()
    {
        // A session on a folder another copy owns keeps nothing, changed or not.
        if (_notOwned) return false;
        if (!IsDirty) return true;
        if (_savingDisabled) return false;
        return TrySave();
    }

    private bool TrySave()
    {
        try
        {
            string? folder = Path.GetDirectoryName(FilePath);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            if (_copyAsideBeforeSaving) CopyAside();
            using (var stream = new FileStream(_temporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                WriteJson(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(_temporaryPath, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException)
        {
            SaveFailed(e.Message);
            return false;
        }
        IsDirty = false;
        SavesWritten++;
        _nextSaveTimestamp = _time.GetTimestamp() + (long)(SaveInterval.TotalSeconds * _time.TimestampFrequency);
        if (_lastSaveFailed) _log.LogInformation("Preferences saved to {Path} again", FilePath);
        else if (_log.IsEnabled(LogLevel.Debug)) _log.LogDebug("Preferences saved to {Path}", FilePath);
        _lastSaveFailed = false;
        _retryWait = FirstRetryWait;
        return true;
    }

    private void SaveFailed(string message)
    {
        string reason = message.TrimEnd('.');
        // Keep the changes; warn once, not at every retry.
        if (!_lastSaveFailed)
        {
            _log.LogWarning("Could not save preferences to {Path}: {Reason}; trying again in {Seconds} s and at exit",
                FilePath, reason, _retryWait.TotalSeconds);
        }
        else
        {
            _log.LogDebug("Could not save preferences to {Path} again: {Reason}; next try in {Seconds} s", FilePath, reason, _retryWait.TotalSeconds);
        }
        _lastSaveFailed = true;
        _retryAfterTimestamp = _time.GetTimestamp() + (long)(_retryWait.TotalSeconds * _time.TimestampFrequency);
        _retryWait = _retryWait * 2 > LongestRetryWait ? LongestRetryWait : _retryWait * 2;
        TryDelete(_temporaryPath);
    }

    // Throws when the copy cannot be made: the save must not replace the only copy of what it drops.
    private void CopyAside()
    {
        if (File.Exists(FilePath))
        {
            string aside = AsideName();
            File.Copy(FilePath, aside);
            CopiedAsidePath = aside;
            _log.LogWarning("Kept the preferences as they were in {Aside}", aside);
        }
        _copyAsideBeforeSaving = false;
    }

    private string AsideName()
    {
        string stem = $"{FilePath}.corrupt-{_time.GetUtcNow().UtcDateTime:yyyyMMdd'T'HHmmss'Z'}";
        string aside = stem;
        for (int n = 2; File.Exists(aside); n++) aside = $"{stem}-{n}";
        return aside;
    }

    private void WriteJson(Stream stream)
    {
        using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        foreach (var (key, value) in _values) writer.WriteNumber(key, value);
        foreach (var (key, element) in _foreign)
        {
            writer.WritePropertyName(key);
            element.WriteTo(writer);
        }
        writer.WriteEndObject();
    }

    private static string Shorten(JsonElement element)
    {
        string raw = element.GetRawText();
        return raw.Length <= 40 ? raw : raw[..37] + "...";
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the sweep at the next start.
        }
    }
}
