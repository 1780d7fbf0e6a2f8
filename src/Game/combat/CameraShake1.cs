using System.Numerics;
using Platform;

/// <summary>
/// Swings its own object (the camera, or what carries it) and a background on a sine wave for a number of
/// cycles, each weaker than the last, then puts both back where they were and switches itself off.
/// </summary>
/// <remarks>
/// Switching it on starts a shake; switching it off, by hand or after the last cycle, puts both back. The
/// background swings twice as far as the camera, in the same sense. In game time the shake holds still while
/// the game is paused; with <see cref="unscaleTime"/> it runs on through a pause.
/// </remarks>
public class CameraShake1 : CameraToShake
{
    /// <summary>Amplitude of the position swing; zero leaves positions alone.</summary>
    public Vector3 positionShake;

    /// <summary>Amplitude of the rotation swing in degrees; zero leaves angles alone.</summary>
    public Vector3 angleShake;

    /// <summary>Seconds per cycle.</summary>
    public float cycleTime = 0.2f;

    public int cycleCount = 6;

    /// <summary>Keep the full amplitude in every cycle instead of letting it fade.</summary>
    public bool fixShake;

    /// <summary>Count real time, unaffected by the time scale.</summary>
    public bool unscaleTime;

    /// <summary>A full sine period per cycle, swinging to both sides; otherwise half a period, to one side.</summary>
    public bool bothDir = true;

    /// <summary>When above 0, replaces <see cref="cycleCount"/> (rounded half to even) at every start.</summary>
    public float fCycleCount;

    public bool autoDisable = true;

    public float currentTime;

    /// <summary>Cycles completed.</summary>
    public int curCycle;

    public Vector3 curPositonShake;
    public Vector3 curAngleShake;
    public Vector3 startPosition;
    public Vector3 startPositionBG;
    public Vector3 startAngles;
    public Vector3 startAnglesBG;
    public Transform? myTransform;

    /// <summary>Shaken with the camera; a shake without one swings the camera alone.</summary>
    public Transform? BGTransform;

    /// <summary>Starts the shake over. Switched off, it simply switches on; running, it goes back to its first cycle.</summary>
    public void Restart()
    {
        if (!Enabled)
        {
            Enabled = true;
            return;
        }
        currentTime = 0f;
        curCycle = 0;
        curPositonShake = positionShake;
        curAngleShake = angleShake;
        // The start values were taken when it was switched on and stay the place to come back to.
        PutBack();
        TakeCycleCount();
    }

    protected override void OnEnable()
    {
        currentTime = 0f;
        curCycle = 0;
        curPositonShake = positionShake;
        curAngleShake = angleShake;
        myTransform = Transform;
        startPosition = myTransform.LocalPosition;
        startAngles = myTransform.LocalEulerAngles;
        if (BGTransform != null)
        {
            startAnglesBG = BGTransform.LocalEulerAngles;
            startPositionBG = BGTransform.LocalPosition;
        }
        TakeCycleCount();
    }

    protected override void OnDisable() => PutBack();

    protected override void Update()
    {
        if (curCycle >= cycleCount)
        {
            if (autoDisable) Enabled = false;
            return;
        }

        currentTime += unscaleTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        // A frame longer than a cycle finishes several; the swing then goes on at the last one's strength.
        while (currentTime >= cycleTime)
        {
            currentTime -= cycleTime;
            curCycle++;
            if (curCycle >= cycleCount)
            {
                PutBack();
                return;
            }
            if (!fixShake) Fade();
        }

        float turn = bothDir ? MathF.Tau : MathF.PI;
        float swing = PortableMath.Sin(currentTime * turn / cycleTime);
        var own = myTransform!;
        if (positionShake != Vector3.Zero)
        {
            own.LocalPosition = startPosition + curPositonShake * swing;
            if (BGTransform != null) BGTransform.LocalPosition = startPositionBG + curPositonShake * swing * 2f;
        }
        if (angleShake != Vector3.Zero)
        {
            own.LocalEulerAngles = startAngles + curAngleShake * swing;
            if (BGTransform != null) BGTransform.LocalEulerAngles = startAnglesBG + curAngleShake * swing * 2f;
        }
    }

    // Cycle i of n swings with (n - i) / n of the set amplitude.
    private void Fade()
    {
        float left = (float)(cycleCount - curCycle) / cycleCount;
        if (positionShake != Vector3.Zero) curPositonShake = positionShake * left;
        if (angleShake != Vector3.Zero) curAngleShake = angleShake * left;
    }

    private void TakeCycleCount()
    {
        if (fCycleCount > 0f) cycleCount = (int)MathF.Round(fCycleCount, MidpointRounding.ToEven);
    }

    private void PutBack()
    {
        if (myTransform == null) return;
        myTransform.LocalPosition = startPosition;
        myTransform.LocalEulerAngles = startAngles;
        if (BGTransform == null) return;
        BGTransform.LocalEulerAngles = startAnglesBG;
        BGTransform.LocalPosition = startPositionBG;
    }
}
