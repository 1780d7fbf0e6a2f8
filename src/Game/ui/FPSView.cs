using Platform;
using Platform.UI;

/// <summary>
/// A frame-rate readout: counts frames and, once more than <see cref="upDataInterval"/> seconds of real time
/// have passed, shows how many frames that made per second, as "FPS: 44".
/// </summary>
/// <remarks>
/// Real time, so the readout keeps going while the game is paused. The text is rebuilt only when the number
/// changes: a steady rate costs no string at all.
/// </remarks>
public class FPSView : Component
{
    private const string Prefix = "FPS: ";

    // Frame counts over sums of real frame lengths land a hair under a whole rate (30 frames in 0.6 s gives
    // 49.99999...); without this nudge the truncation would report one frame fewer than was drawn.
    private const double RoundingSlack = 1e-9;

    /// <summary>Seconds of real time between readout updates.</summary>
    public float upDataInterval = 0.5f;

    /// <summary>Real time of the last update.</summary>
    public double lastInterval;

    /// <summary>Frames counted since the last update.</summary>
    public int frames;

    /// <summary>The last measured rate, in whole frames per second.</summary>
    public float fps;

    /// <summary>Where the rate is shown.</summary>
    public Label? fpsUI;

    private int m_shownRate = -1;

    protected override void Start()
    {
        lastInterval = Time.RealTimeSinceStartup;
        frames = 0;
    }

    protected override void Update()
    {
        frames++;
        double now = Time.RealTimeSinceStartup;
        if (now <= lastInterval + upDataInterval) return;

        int rate = (int)Math.Floor(frames / (now - lastInterval) + RoundingSlack);
        fps = rate;
        frames = 0;
        lastInterval = now;
        Show(rate);
    }

    private void Show(int rate)
    {
        if (rate == m_shownRate || fpsUI == null) return;
        m_shownRate = rate;
        fpsUI.SetNumber(Prefix, rate);
    }
}
