using Platform;
using Platform.Graphics;

namespace TowerDuel.Gallery;

/// <summary>Grows its sprite's "_FillAmount" from nothing to whole, holds it a moment, and starts again.</summary>
internal sealed class FillSweep : Component
{
    private const float GrowSeconds = 1.5f;
    private const float HoldSeconds = 0.5f;

    private SpriteRenderer? _renderer;
    private float _time;

    protected override void Awake() => _renderer = GetComponent<SpriteRenderer>();

    protected override void OnEnable() => _time = 0f;

    protected override void Update()
    {
        _time = (_time + Time.DeltaTime) % (GrowSeconds + HoldSeconds);
        _renderer!.SetFloat(SpriteRenderer.FillAmountProperty, Math.Min(1f, _time / GrowSeconds));
    }
}
