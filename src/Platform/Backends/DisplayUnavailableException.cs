namespace Platform.Backends;

/// <summary>There is no screen to open a window on.</summary>
public sealed class DisplayUnavailableException(string message) : Exception(message);
