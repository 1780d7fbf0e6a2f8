using Platform;
using Platform.Graphics;
using Platform.Physics;

/// <summary>
/// Reveals a shot that is not launched (the beam laid along the aim): its picture fills in over about 0.65 s
/// and it stays harmless, its collider off, until the fill is complete.
/// </summary>
public class BulletDrug2 : Component
{
    /// <summary>The reveal fraction, 0 to 1.</summary>
    public float pix;

    private Collider? shotCollider;
    private bool switchedOn;
    private SpriteRenderer? shotRenderer;

    protected override void Start()
    {
        shotCollider = GetComponent<Collider>();
        shotRenderer = GetComponent<SpriteRenderer>();
        shotCollider!.Enabled = false;
        pix = 0f;
        shotRenderer!.SetFloat(SpriteRenderer.FillAmountProperty, 0f);
    }

    protected override void FixedUpdate() => BulletFix();

    private void BulletFix()
    {
        pix = ShotReveal.Advance(pix, Time.FixedDeltaTime);
        shotRenderer!.SetFloat(SpriteRenderer.FillAmountProperty, pix);
        if (pix >= 1f) SwitchOn();
    }

    /// <summary>
    /// Once, when the reveal completes. A shot that hit the enemy switches its own collider off so that it
    /// cannot hit again; switching it back on at every later step would strike the enemy once a step.
    /// </summary>
    private void SwitchOn()
    {
        if (switchedOn) return;
        switchedOn = true;
        shotCollider!.Enabled = true;
    }
}
