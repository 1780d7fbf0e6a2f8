using System.Runtime.InteropServices;
using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace Platform.Prefs;

public sealed partial class FilePreferenceStore
{
    /// <summary>
    /// An entry we do not understand larger than this is dropped rather than carried: no setting is that big,
    /// and one huge text is enough to make every later save fail.
    /// </summary>
    public const int LargestForeignEntry = 64 * 1024;

    private void Load()
    {
        var read = PrefsFileReader.Read(FilePath);
        switch (read.Outcome)
        {
            case PrefsReadOutcome.Missing:
                return;
            case PrefsReadOutcome.Unreadable:
                if (!_notOwned) DisableSaving($"the file {Path.GetFileName(FilePath)} could not be read: {read.Problem}");
                _log.LogWarning("Preferences in {Path} could not be read ({Reason}); left as they are, and this session is not saved",
                    FilePath, read.Problem);
                return;
        }

        try
        {
            using var document = JsonDocument.Parse(WithoutByteOrderMark(read.Bytes!));
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the file is not a JSON object");
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (!seen.Add(property.Name)) ForgetEarlier(property.Name);
                Take(property);
            }
        }
        catch (JsonException e)
        {
            _values.Clear();
            _foreign.Clear();
            _copyAsideBeforeSaving = false;
            if (_notOwned) _log.LogWarning("Preferences in {Path} could not be read ({Reason}); starting from defaults", FilePath, e.Message);
            else MoveAside(e.Message);
        }
    }

    // An editor that saves with a byte order mark has not damaged anything.
    private static ReadOnlyMemory<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? bytes.AsMemory(3) : bytes;

    // The last of repeated keys wins, as in every JSON reader that allows them; the earlier one goes from
    // the file at the next save, so the file is kept beside first.
    private void ForgetEarlier(string key)
    {
        _values.Remove(key);
        _foreign.Remove(key);
        _copyAsideBeforeSaving = true;
        _log.LogWarning("Preference \"{Key}\" appears more than once in {Path}; the last one counts", key, FilePath);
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
        // Measured on the bytes as they lie, so a huge text is not copied just to be refused.
        int size = JsonMarshal.GetRawUtf8Value(value).Length;
        if (size > LargestForeignEntry)
        {
            _copyAsideBeforeSaving = true;
            _log.LogWarning("Preference \"{Key}\" in {Path} is {Size} bytes long; it is dropped at the next save, and the file as it was is kept beside it",
                property.Name, FilePath, size);
            return;
        }
        _foreign[property.Name] = value.Clone();
    }

    private static bool IsWholeNumber(string raw) =>
        !raw.Contains('.') && !raw.Contains('e') && !raw.Contains('E') && raw.Length > 0;

    private void MoveAside(string reason)
    {
        string aside = AsideName();
        try
        {
            File.Move(FilePath, aside);
            MovedAsidePath = aside;
            _log.LogWarning("Preferences in {Path} could not be read ({Reason}); moved aside to {Aside}, starting from defaults", FilePath, reason, aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Saving would replace the only copy of whatever the file holds: keep this session's changes in memory.
            DisableSaving($"the file {Path.GetFileName(FilePath)} is damaged and could not be moved aside");
            _log.LogWarning("Preferences in {Path} could not be read ({Reason}) nor moved aside ({Error}); starting from defaults, not saving", FilePath, reason, e.Message);
        }
    }

    private void DisableSaving(string problem)
    {
        _savingDisabled = true;
        _readProblem = problem;
    }
}
