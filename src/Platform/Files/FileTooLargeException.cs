namespace Platform.Files;

/// <summary>
/// A file larger than its reader takes, refused before a byte is read. A reader that words the refusal its own way
/// (a replay is "larger than any replay") catches this; the others see the message.
/// </summary>
public sealed class FileTooLargeException(long limit) : IOException($"it is larger than {Describe(limit)}")
{
    /// <summary>The most bytes the reader takes.</summary>
    public long Limit { get; } = limit;

    private static string Describe(long bytes) =>
        bytes >= 1024 * 1024 ? $"{bytes / (1024 * 1024)} MiB" : bytes >= 1024 ? $"{bytes / 1024} KiB" : $"{bytes} bytes";
}
