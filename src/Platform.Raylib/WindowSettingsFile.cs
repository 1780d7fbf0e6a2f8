using System.Text.Json;
using Microsoft.Extensions.Logging;
using Platform.Files;

namespace Platform.Raylib;

/// <summary>
/// The small file beside the preferences that remembers the window ("window.json"). It is a convenience, not
/// progress: a file that cannot be read is ignored with one line (the window opens at its default, and the
/// placement it closes at replaces the file), and one that cannot be written is only logged.
/// </summary>
public static class WindowSettingsFile
{
    public const string FileName = "window.json";

    /// <summary>The file holds five numbers; one larger than this is not what the game wrote.</summary>
    public const int MaxBytes = 4096;

    /// <summary>The placement kept in <paramref name="path"/>, or null when there is none that makes sense.</summary>
    /// <remarks>Read as every kept file is (<see cref="RegularFile"/>): a pipe or a device here is refused unread.</remarks>
    public static WindowPlacement? Load(string path, ILogger log)
    {
        try
        {
            using var document = JsonDocument.Parse(RegularFile.ReadAll(path, MaxBytes));
            var root = document.RootElement;
            return new WindowPlacement(
                root.GetProperty("x").GetInt32(),
                root.GetProperty("y").GetInt32(),
                root.GetProperty("width").GetInt32(),
                root.GetProperty("height").GetInt32(),
                root.GetProperty("fullscreen").GetBoolean());
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException
            or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            log.LogWarning("Window settings in {Path} could not be read ({Reason}); the window opens at its default", path, e.Message.TrimEnd('.'));
            return null;
        }
    }

    /// <summary>Writes a temporary file and renames it over the old one, as the preferences are saved.</summary>
    public static void Save(string path, WindowPlacement placement, ILogger log)
    {
        string temporary = TemporaryFileSweep.TemporaryPath(path, Environment.ProcessId);
        try
        {
            string? folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
            {
                writer.WriteStartObject();
                writer.WriteNumber("x", placement.X);
                writer.WriteNumber("y", placement.Y);
                writer.WriteNumber("width", placement.Width);
                writer.WriteNumber("height", placement.Height);
                writer.WriteBoolean("fullscreen", placement.Fullscreen);
                writer.WriteEndObject();
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.LogWarning("Could not save window settings to {Path}: {Reason}", path, e.Message);
            try
            {
                File.Delete(temporary);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                // A stray temporary file does no harm: the next start sweeps it.
            }
        }
    }
}
