using Platform;
using Platform.UI;

namespace TowerDuelGame.Screens;

/// <summary>
/// A button standing for a pair of buttons that share one place and are never shown together (a sound
/// switch's on and off looks, a character's unlock and select): its click goes to whichever is shown.
/// </summary>
/// <remarks>
/// The remote's menus hold one button per place; this lets one place in a menu serve both looks. A touch
/// lands on the shown button itself, which is drawn over the relay.
/// </remarks>
public sealed class ButtonRelay : Component
{
    /// <summary>The buttons it stands for, tried in order.</summary>
    public Button?[] targets = [];

    private Action? m_forward;

    protected override void Awake()
    {
        var own = GetComponent<Button>();
        if (own == null) return;
        m_forward = Forward;
        own.OnClick.AddListener(m_forward);
    }

    private void Forward()
    {
        for (int i = 0; i < targets.Length; i++)
        {
            var target = targets[i];
            if (target == null || !target.IsActiveAndEnabled) continue;
            target.Click();
            return;
        }
    }
}
