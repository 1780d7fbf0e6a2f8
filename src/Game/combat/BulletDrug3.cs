using Platform;
using Platform.Physics;

/// <summary>Keeps an unlaunched shot harmless, its collider off, for the same 0.65 s reveal, without drawing it.</summary>
public class BulletDrug3 : Component
{
    /// <summary>The reveal fraction, 0 to 1.</summary>
    public float pix;

    private Collider? shotCollider;
    private bool switchedOn;

    protected override void Start()
    {
        shotCollider = GetComponent<Collider>();
        shotCollider!.Enabled = false;
        pix = 0f;
    }

    protected override void FixedUpdate() => BulletFix();

    private void BulletFix()
    {
        pix = ShotReveal.Advance(pix, Time.FixedDeltaTime);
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
