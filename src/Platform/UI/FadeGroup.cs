namespace Platform.UI;

/// <summary>
/// Fades a UI object and everything below it: the alpha multiplies down the hierarchy with any fade groups
/// above. A group faded right out (alpha 0) is neither drawn nor seen by the pointer.
/// </summary>
public sealed class FadeGroup : Component
{
    private float _alpha = 1f;

    /// <summary>0 to 1; values outside are clamped.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, the pointer goes through this group to whatever is behind it, however opaque it looks.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>This group's alpha times that of every enabled group above it.</summary>
    public float EffectiveAlpha
    {
        get
        {
            float alpha = 1f;
            for (var t = Transform; t is not null; t = t.Parent)
            {
                var components = t.GameObject.Components;
                for (int i = 0; i < components.Count; i++)
                {
                    if (components[i] is FadeGroup { IsActiveAndEnabled: true } group) alpha *= group._alpha;
                }
            }
            return alpha;
        }
    }
}
