using Platform.Graphics;

namespace TowerDuelGame.Art;

/// <summary>
/// Draws a character frame facing right: legs, body, back arm, head and headgear. The front arm belongs to the
/// weapon sprite (its hand holds the grip), so the weapon can turn without tearing the body.
/// </summary>
public static class RolePainter
{
    public const int FrameWidth = 32;
    public const int FrameHeight = 30;
    public const int CentreX = 16;
    public const int FootRow = 29;

    /// <summary>The un-outlined figure; callers outline after any rotation.</summary>
    public static PixelCanvas Paint(RoleLook look, RolePose pose) => Paint(look, pose, out _);

    public static PixelCanvas Paint(RoleLook look, RolePose pose, out HeadShape head)
    {
        var canvas = new PixelCanvas(FrameWidth, FrameHeight);
        var body = BodyLayout.For(look.Build);
        int legTop = FootRow - body.LegLength + 1;
        int torsoTop = legTop - body.TorsoHeight + 1 + pose.Bob;
        int torsoLeft = CentreX - body.TorsoWidth / 2;

        DrawLeg(canvas, look, CentreX - 3 + pose.BackLegDx, legTop, pose.BackLift, back: true);
        DrawBackArm(canvas, look, torsoLeft - 1 + pose.Sway, torsoTop + 1, body.TorsoHeight - 2);
        DrawTorso(canvas, look, torsoLeft, torsoTop, body.TorsoWidth, body.TorsoHeight);
        DrawLeg(canvas, look, CentreX + pose.FrontLegDx, legTop, pose.FrontLift, back: false);

        head = new HeadShape(CentreX + 1.5f, torsoTop - body.HeadRadiusY + 1.5f, body.HeadRadiusX, body.HeadRadiusY);
        HeadgearPainter.Paint(canvas, look, head, pose);
        return canvas;
    }

    /// <summary>Where the front hand holds the weapon, in frame pixels (x right, y down), for a standing pose.</summary>
    public static (int X, int Y) HandPoint(RoleLook look)
    {
        var body = BodyLayout.For(look.Build);
        int legTop = FootRow - body.LegLength + 1;
        int torsoTop = legTop - body.TorsoHeight + 1;
        return (CentreX + body.TorsoWidth / 2, torsoTop + body.TorsoHeight / 2);
    }

    private static void DrawLeg(PixelCanvas canvas, RoleLook look, int x, int top, int lift, bool back)
    {
        int shift = back ? -1 : 0;
        int bottom = FootRow - lift;
        for (int y = top; y <= bottom; y++)
        {
            bool boot = y >= bottom - 1;
            Ramp ramp = boot ? Palette.Brown : look.Trim;
            int baseShade = boot ? 1 : ramp.Count / 2;
            for (int dx = 0; dx < 3; dx++)
                canvas.Set(x + dx, y, ramp[baseShade + shift + (dx == 0 ? 1 : 0) - (dx == 2 ? 1 : 0)]);
        }
        // The toe pokes forward so the feet read as feet and show which way the character faces.
        canvas.Set(x + 3, bottom, Palette.Brown[1 + shift]);
        canvas.Set(x, bottom - 1, Palette.Brown[2 + shift]);
    }

    private static void DrawBackArm(PixelCanvas canvas, RoleLook look, int x, int top, int length)
    {
        for (int y = top; y < top + length; y++)
        {
            canvas.Set(x, y, look.Outfit[1]);
            canvas.Set(x + 1, y, look.Outfit[0]);
        }
        canvas.Set(x, top + length, look.Skin[1]);
        canvas.Set(x + 1, top + length, look.Skin[1]);
    }

    private static void DrawTorso(PixelCanvas canvas, RoleLook look, int left, int top, int width, int height)
    {
        canvas.ShadedBox(left, top, width, height, look.Outfit);
        // Collar highlight and a belt with a buckle: small marks that make a box read as clothing.
        canvas.Fill(left + 1, top, width - 2, 1, look.Outfit[look.Outfit.Count - 1]);
        canvas.Fill(left, top + height - 2, width, 1, look.Trim[1]);
        canvas.Set(left + width / 2 + 1, top + height - 2, Palette.Gold[3]);
        // A seam down the front keeps wide torsos from looking flat.
        for (int y = top + 1; y < top + height - 2; y++)
            canvas.Set(left + width / 2 + 1, y, look.Outfit[Math.Max(0, look.Outfit.Count / 2 - 1)]);
    }
}
