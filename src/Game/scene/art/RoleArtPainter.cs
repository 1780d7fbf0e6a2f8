using System.Numerics;

namespace TowerDuelGame.Art;

/// <summary>
/// Paints everything one character needs: the idle, walk and die clips, its weapon and the two pieces of death
/// debris. Players face right; the enemy is painted the same way and mirrored to face them.
/// </summary>
public static class RoleArtPainter
{
    /// <summary>Characters stand on their pivot: the middle of the bottom edge is the feet.</summary>
    public static readonly Vector2 FeetPivot = new(0.5f, 0f);

    private static readonly RolePose[] IdlePoses =
    [
        new(), new(), new(Bob: 1), new(Bob: 1, Blink: true),
    ];

    private static readonly RolePose[] WalkPoses =
    [
        new(FrontLegDx: 2, BackLegDx: -2),
        new(BackLift: 1, Bob: -1),
        new(FrontLegDx: -2, BackLegDx: 2),
        new(FrontLift: 1, Bob: -1),
    ];

    public static RoleRig Paint(ArtBook book, RoleLook look, bool faceLeft)
    {
        string role = look.RoleName;
        var idle = Frames(look, IdlePoses, faceLeft);
        book.AddWorldClip(ArtNames.RoleIdle(role), idle, FeetPivot, 4f, loop: true);
        book.AddWorldClip(ArtNames.RoleWalk(role), Frames(look, WalkPoses, faceLeft), FeetPivot, 8f, loop: true);
        book.AddWorldClip(ArtNames.RoleDie(role), DieFrames(look, faceLeft), FeetPivot, 12f, loop: false);
        PaintDebris(book, look);

        var weapon = WeaponPainter.Paint(look);
        var canvas = faceLeft ? weapon.Canvas.FlipX() : weapon.Canvas;
        int gripX = faceLeft ? canvas.Width - 1 - weapon.GripX : weapon.GripX;
        int muzzleX = faceLeft ? canvas.Width - 1 - weapon.MuzzleX : weapon.MuzzleX;
        var gripPivot = new Vector2((gripX + 0.5f) / canvas.Width, 1f - (weapon.GripY + 0.5f) / canvas.Height);
        book.AddWorld(ArtNames.RoleWeapon(role), canvas, gripPivot);

        var (handX, handY) = RolePainter.HandPoint(look);
        if (faceLeft) handX = RolePainter.FrameWidth - 1 - handX;
        float ppu = ArtScale.WorldPixelsPerUnit;
        var mount = new Vector2((handX + 0.5f - RolePainter.CentreX) / ppu, (RolePainter.FrameHeight - handY - 0.5f) / ppu);
        var muzzle = new Vector2((muzzleX - gripX) / ppu, (weapon.GripY - weapon.MuzzleY) / ppu);
        // The duel is fought standing: the first idle frame is the figure a shot meets.
        var figure = SolidBox.AroundOpaque(idle[0], FeetPivot);
        var held = SolidBox.AroundOpaque(canvas, gripPivot, mount);
        return new RoleRig(role, mount, muzzle, look.Shot, figure, held);
    }

    private static List<PixelCanvas> Frames(RoleLook look, RolePose[] poses, bool faceLeft)
    {
        var frames = new List<PixelCanvas>(poses.Length);
        foreach (var pose in poses) frames.Add(Finish(RolePainter.Paint(look, pose), faceLeft));
        return frames;
    }

    private static List<PixelCanvas> DieFrames(RoleLook look, bool faceLeft)
    {
        var standing = RolePainter.Paint(look, new RolePose());
        var dead = RolePainter.Paint(look, new RolePose(Dead: true, Bob: 1));
        var flash = standing.Clone();
        flash.Silhouette(Palette.White);

        const float pivotX = RolePainter.CentreX, pivotY = RolePainter.FootRow - 7;
        // Falls over backwards, lies still, then fades; the debris pieces carry the rest of the death.
        var frames = new List<PixelCanvas> { Finish(flash, faceLeft), Finish(dead, faceLeft) };
        foreach (float angle in new[] { -35f, -70f, -90f })
            frames.Add(Finish(dead.Rotate(angle, pivotX, pivotY).DropTo(RolePainter.FootRow), faceLeft));
        var lying = frames[^1];
        foreach (float alpha in new[] { 0.65f, 0.3f })
        {
            var fading = lying.Clone();
            fading.ScaleAlpha(alpha);
            frames.Add(fading);
        }
        return frames;
    }

    /// <summary>Two pieces that fly off when a character dies: its head (with headgear) and its body.</summary>
    private static void PaintDebris(ArtBook book, RoleLook look)
    {
        var full = RolePainter.Paint(look, new RolePose(Dead: true), out var head);
        var headPiece = new PixelCanvas(full.Width, full.Height);
        var bodyPiece = new PixelCanvas(full.Width, full.Height);
        int neck = (int)MathF.Ceiling(head.CentreY + head.RadiusY * 0.8f);
        for (int y = 0; y < full.Height; y++)
            for (int x = 0; x < full.Width; x++)
                (y < neck ? headPiece : bodyPiece).Set(x, y, full.Get(x, y));
        var centre = new Vector2(0.5f, 0.5f);
        book.AddWorld(ArtNames.RolePiece(look.RoleName, 0), Outlined(headPiece.Crop()), centre);
        book.AddWorld(ArtNames.RolePiece(look.RoleName, 1), Outlined(bodyPiece.Crop()), centre);
    }

    private static PixelCanvas Outlined(PixelCanvas canvas)
    {
        canvas.Outline(Palette.Ink);
        return canvas;
    }

    private static PixelCanvas Finish(PixelCanvas canvas, bool faceLeft)
    {
        canvas.Outline(Palette.Ink);
        return faceLeft ? canvas.FlipX() : canvas;
    }
}
