using System.Numerics;
using Platform;

/// <summary>A badge that beats gently while it is shown, so a new best score catches the eye. It runs in real time: the game-over window can sit over a stopped run.</summary>
public class BadgePulse : Component
{
    public float beatsPerSecond = 1.6f;

    public float swell = 0.08f;

    private float m_phase;

    protected override void OnEnable() => m_phase = 0f;

    protected override void Update()
    {
        m_phase += Time.UnscaledDeltaTime * beatsPerSecond * MathF.Tau;
        if (m_phase > MathF.Tau) m_phase -= MathF.Tau;
        float scale = 1f + swell * (0.5f + 0.5f * PortableMath.Sin(m_phase));
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
