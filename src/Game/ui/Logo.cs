using System.Numerics;
using Manager.Enums;
using Manager.UI;
using Platform;

/// <summary>
/// The title's logo, breathing: while the title panel is shown it eases towards full size until it passes
/// 0.95, then towards 0.7 until it drops under 0.75, and back again.
/// </summary>
/// <remarks>
/// Each frame moves it a twentieth of the way to its target, not scaled by time, so the breath follows the
/// frame rate and goes on while the game is paused. The targets lie beyond the turning points so the ease
/// never stalls short of them.
/// </remarks>
public class Logo : Component
{
    private const float TurnToGrowAt = 0.75f;
    private const float TurnToShrinkAt = 0.95f;
    private const float StepFactor = 0.05f;
    private static readonly Vector3 GrownScale = Vector3.One;
    private static readonly Vector3 ShrunkScale = new(0.7f, 0.7f, 0.7f);

    /// <summary>The UI manager, whose shown panel says whether the title is up.</summary>
    public UIManger? _uimanger;

    /// <summary>True while the logo is shrinking.</summary>
    public bool isChange;

    protected override void Update()
    {
        if (_uimanger == null || _uimanger.m_ThisUIName != UIName.UI_Panel_Login) return;

        var scale = Transform.LocalScale;
        if (scale.X <= TurnToGrowAt) isChange = false;
        else if (scale.X >= TurnToShrinkAt) isChange = true;

        Transform.LocalScale = PortableMath.Lerp(scale, isChange ? ShrunkScale : GrownScale, StepFactor);
    }
}
