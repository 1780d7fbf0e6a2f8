using System.Globalization;
using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace Platform.Prefs;

/// <summary>
/// The preference store kept in a JSON object of key to integer. Saving writes a temporary file, flushes it
/// to disk and renames it over the old one, so a crash at any moment leaves either the old file or the new
/// one, never half of either. A file that cannot be read is moved aside, never written over.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);

    // Entries we do not understand (text, fractions, nested values) go back into the file as they came:
    // a newer or hand-edited file loses nothing by passing through this version.
    private readonly Dictionary<string, JsonElement> _foreign = new(StringComparer.Ordinal);
    private readonly ILogger _log;
    private bool _lastSaveFailed;
    private bool _savingDisabled;

    public FilePreferenceStore(string path, ILogger log, Func<DateTime>? utcNow = null)
    {
        FilePath = path;
        _log = log;
        Load(utcNow ?? (() => DateTime.UtcNow));
    }

    public string FilePath { get; }

    public bool IsDirty { get; private set; }

    /// <summary>Where an unreadable file was moved at start, if one was.</summary>
    public string? MovedAsidePath { get; private set; }

    public IReadOnlyDictionary<string, int> Values => _values;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out int value) ? value : defaultValue;

    public void SetInt(string key, int value)
    {
        if (_values.TryGetValue(key, out int old) && old == value && !_foreign.ContainsKey(key)) return;
        _values[key] = value;
        _foreign.Remove(key);
        IsDirty = true;
    }

    public void DeleteKey(string key)
    {
        bool removed = _values.Remove(key) | _foreign.Remove(key);
        IsDirty |= removed;
    }

    public void Save()
    {
        if (!IsDirty || _savingDisabled) return;
        string temporary = $"{FilePath}.{Environment.ProcessId}.tmp";
        try
        {
            string? folder = Path.GetDirectoryName(FilePath);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                WriteJson(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, FilePath, overwrite: true);
            IsDirty = false;
            _lastSaveFailed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Keep the changes and try again after the next write; say so once, not every frame.
            if (!_lastSaveFailed) _log.LogWarning("Could not save preferences to {Path}: {Reason}", FilePath, e.Message);
            _lastSaveFailed = true;
            TryDelete(temporary);
        }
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

    private void Load(Func<DateTime> utcNow)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(FilePath)) return;
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            MoveAside(utcNow(), e.Message);
            return;
        }

        try
        {
            using var document = JsonDocument.Parse(bytes);
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the file is not a JSON object");
            foreach (var property in document.RootElement.EnumerateObject()) Take(property);
        }
        catch (JsonException e)
        {
            _values.Clear();
            _foreign.Clear();
            MoveAside(utcNow(), e.Message);
        }
    }

    private void Take(JsonProperty property)
    {
        var value = property.Value;
        if (value.ValueKind == JsonValueKind.Number && IsWholeNumber(value.GetRawText()))
        {
            // A value beyond 32 bits is clamped to the nearest one that fits, not refused.
            double number = value.GetDouble();
            _values[property.Name] = number >= int.MaxValue ? int.MaxValue : number <= int.MinValue ? int.MinValue : (int)number;
            return;
        }
        _foreign[property.Name] = value.Clone();
    }

    private static bool IsWholeNumber(string raw) =>
        !raw.Contains('.') && !raw.Contains('e') && !raw.Contains('E') && raw.Length > 0;

    private void MoveAside(DateTime utc, string reason)
    {
        string stem = $"{FilePath}.corrupt-{utc.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture)}";
        string aside = stem;
        for (int n = 2; File.Exists(aside); n++) aside = $"{stem}-{n}";
        try
        {
            File.Move(FilePath, aside);
            MovedAsidePath = aside;
            _log.LogWarning("Preferences in {Path} could not be read ({Reason}); moved aside to {Aside}, starting from defaults", FilePath, reason, aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Saving would replace the only copy of whatever the file holds: keep this session's changes in memory.
            _savingDisabled = true;
            _log.LogWarning("Preferences in {Path} could not be read ({Reason}) nor moved aside ({Error}); starting from defaults, not saving", FilePath, reason, e.Message);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stray temporary file does no harm: the next save replaces it.
        }
    }
}
