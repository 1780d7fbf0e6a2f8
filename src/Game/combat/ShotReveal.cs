/// <summary>The reveal curve shared by the unlaunched shots: 1.5 per second up to 0.95, then straight to full.</summary>
internal static class ShotReveal
{
    private const float Rate = 1.5f;

    /// <summary>Past this the reveal snaps to 1, so it ends on a whole step rather than creeping up to it.</summary>
    private const float SnapAt = 0.95f;

    public static float Advance(float pix, float dt) => pix < SnapAt ? pix + dt * Rate : 1f;
}
