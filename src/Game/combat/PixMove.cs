using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.Graphics;

/// <summary>
/// A debris piece that glides toward a random point within a unit of its parent's centre, slowing as it
/// nears it, and fades out; one of three looks is picked for it at random.
/// </summary>
public class PixMove : Component
{
    /// <summary>The looks are the animator's bool parameters "1", "2" and "3".</summary>
    private static readonly string[] LookNames = ["1", "2", "3"];

    /// <summary>Where the piece drifts to, in its parent's space.</summary>
    public Vector2 movepostion;

    /// <summary>Drift and fade rate.</summary>
    public float movespeed;

    private SpriteRenderer? pieceRenderer;

    protected override void Start()
    {
        movepostion = new Vector2(Random.Range(-1f, 1f), Random.Range(-1f, 1f));
        movespeed = Random.Range(0.5f, 1f);
        int look = Random.Range(1, LookNames.Length + 1);
        GetComponent<Animator>()?.SetBool(LookNames[look - 1], true);
        pieceRenderer = GetComponent<SpriteRenderer>();
    }

    protected override void FixedUpdate()
    {
        var local = Transform.LocalPosition;
        var drifted = PortableMath.Lerp(new Vector2(local.X, local.Y), movepostion, Clamp01(movespeed * Time.FixedDeltaTime));
        Transform.LocalPosition = new Vector3(drifted, 0f);
        if (pieceRenderer == null) return;
        // The fade runs on the fixed step but is paced by the frame time; at the usual frame rates the two
        // are close.
        var colour = pieceRenderer.Color;
        float t = Clamp01(movespeed * Time.DeltaTime);
        pieceRenderer.Color = colour.WithAlpha(colour.A + (0f - colour.A) * t);
    }

    private static float Clamp01(float t) => t < 0f ? 0f : t > 1f ? 1f : t;
}
