using System.Diagnostics;

namespace Platform.Raylib;

/// <summary>
/// How often the window's frames come when the player is not looking: the game's own rate while the
/// window has the focus, fewer frames behind another window, fewer still while minimised (nothing is
/// painted then; the game and its music go on). Every frame is paced here, by sleeping to its slot: raylib's
/// own wait spins through part of every frame, and a frame that paints nothing has no swap to wait in.
/// </summary>
/// <remarks>
/// A replay is unaffected: each frame's clock reading is recorded, so a session played back takes the same
/// steps whatever pace it was played at.
/// </remarks>
internal sealed class FramePacer
{
    /// <summary>Frames a second while another window has the focus.</summary>
    public const int UnfocusedFrameRate = 20;

    /// <summary>Frames a second while minimised: enough for the game's routines and a quick answer to a signal.</summary>
    public const int MinimisedFrameRate = 10;

    /// <summary>
    /// How much of each wait is spun in front: a thread woken on a busy machine may wait milliseconds for a
    /// core, one that is running keeps it. A millisecond a frame costs 6 % of a core at 60 frames a second.
    /// </summary>
    public static readonly TimeSpan SpinInFront = TimeSpan.FromMilliseconds(1);

    private long _nextSlot;

    /// <summary>
    /// The game's wish: frames a second while in front. 0 runs as fast as it goes, in front or not (the
    /// benchmarks measure that way), as raylib does until told otherwise.
    /// </summary>
    public int TargetFrameRate { get; set; }

    /// <summary>Frames a second for a window in this state; 0 for no limit.</summary>
    public static int RateFor(int target, bool focused, bool minimised)
    {
        if (minimised) return target > 0 ? Math.Min(target, MinimisedFrameRate) : MinimisedFrameRate;
        if (focused || target <= 0) return target;
        return Math.Min(target, UnfocusedFrameRate);
    }

    /// <summary>
    /// How much of the wait to spin at <paramref name="rate"/> for a game that asked for <paramref name="target"/>:
    /// only at the game's own rate; behind another window or minimised nobody watches the frames that closely.
    /// </summary>
    public static TimeSpan SpinFor(int rate, int target) => rate > 0 && rate == target ? SpinInFront : TimeSpan.Zero;

    /// <summary>
    /// When the next frame is due, for a frame that was due at <paramref name="dueSlot"/> and ends at
    /// <paramref name="now"/>: one period after its slot, or at once when it ran past that, so a slow frame is
    /// never followed by a burst of quick ones to catch up.
    /// </summary>
    public static long NextSlot(long dueSlot, long now, long period) => Math.Max(dueSlot + period, now);

    /// <summary>Waits out the rest of the frame's slot at <paramref name="framesPerSecond"/> (0: none).</summary>
    public void Wait(int framesPerSecond)
    {
        long now = Stopwatch.GetTimestamp();
        if (framesPerSecond <= 0)
        {
            _nextSlot = now;
            return;
        }
        _nextSlot = NextSlot(_nextSlot, now, Stopwatch.Frequency / framesPerSecond);
        if (_nextSlot > now) PreciseSleep.Until(_nextSlot, SpinFor(framesPerSecond, TargetFrameRate));
    }
}
