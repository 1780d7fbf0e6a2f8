using Microsoft.Extensions.Logging;
using Platform;

// Outside any namespace, like the gameplay components: every part of the game reports through it.

/// <summary>
/// The developers' diagnostic channel: messages reach the log only while the switch is on, which it is not
/// unless a developer turns it on. Used through its static calls only.
/// </summary>
public class DeBugLogManger : Component
{
    public static bool isOpenDeBug;

    public static void SetDeBugActive(bool value) => isOpenDeBug = value;

    /// <summary>Writes <paramref name="value"/> at the ordinary information level while the switch is on.</summary>
    /// <remarks>Despite the name, never at warning level: these are hints for developers, not faults of a run.</remarks>
    public static void DebugLogWarring(string value)
    {
        if (!isOpenDeBug) return;
        Engine.Current?.Log.LogInformation("{Message}", value);
    }

    /// <summary>Switches the channel off again, as at program start.</summary>
    internal static void ResetSwitch() => isOpenDeBug = false;
}
