using Platform.Graphics;
using TowerDuelGame.Art;

namespace Game.Tests.Kit;

/// <summary>The art holds together: scales, packing, seams, palette and the pivots the scene relies on.</summary>
public sealed class KitArtTests(KitFixture fixture) : IClassFixture<KitFixture>
{
    private TowerDuelGame.Kit Kit => fixture.Kit;

    [Fact]
    public void EverySpriteLiesInsideItsTextureAndShowsSomething()
    {
        foreach (var sprite in Kit.Sprites.Values)
        {
            var r = sprite.Region;
            Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.Width <= sprite.Texture.Width && r.Y + r.Height <= sprite.Texture.Height,
                $"{sprite.Name} overhangs its texture");
            bool visible = false;
            for (int y = r.Y; y < r.Y + r.Height && !visible; y++)
                for (int x = r.X; x < r.X + r.Width && !visible; x++)
                    visible = sprite.Texture[x, y].A > 0;
            Assert.True(visible, $"{sprite.Name} is blank");
        }
    }

    [Fact]
    public void NoTwoSpritesShareTexturePixels()
    {
        foreach (var page in Kit.Sprites.Values.GroupBy(s => s.Texture))
        {
            var owner = new string?[page.Key.Width * page.Key.Height];
            foreach (var sprite in page)
                for (int y = sprite.Region.Y; y < sprite.Region.Y + sprite.Region.Height; y++)
                    for (int x = sprite.Region.X; x < sprite.Region.X + sprite.Region.Width; x++)
                    {
                        int i = y * page.Key.Width + x;
                        Assert.True(owner[i] is null, $"{sprite.Name} overlaps {owner[i]}");
                        owner[i] = sprite.Name;
                    }
        }
    }

    [Fact]
    public void WorldArtIs18PixelsPerUnitAndScreenArtIsInVirtualPixels()
    {
        foreach (var sprite in Kit.Sprites.Values)
        {
            float expected = sprite.Texture.Name.StartsWith("world", StringComparison.Ordinal) ? 18f : 0.25f;
            Assert.Equal(expected, sprite.PixelsPerUnit);
        }
        // A full-screen picture is 1280 x 720 virtual pixels.
        Assert.Equal(new System.Numerics.Vector2(1280, 720), Kit.Sprite(ArtNames.TvStartPage).WorldSize);
        Assert.Equal(1980f, Kit.Sprite(ArtNames.MenuBackground(1)).WorldSize.X);
    }

    public static TheoryData<string, string> Seams => new()
    {
        { "BG1_floor", "BG1_floor" }, { "BG2_layer3", "BG2_layer3" }, { "BG3_layer4", "BG3_layer4" },
        { "BG4_layer3", "BG4_layer3" }, { "BG1_layer4", "BG1_layer4" }, { "BG3_floor", "BG3_floor" },
        { "Menu_background_1", "Menu_background_2" }, { "Menu_background_2", "Menu_background_1" },
    };

    /// <summary>
    /// The right edge of one piece meets the left edge of the next no harder than nine in ten neighbouring columns
    /// inside a piece differ: a seam would show as a jump far above that.
    /// </summary>
    [Theory]
    [MemberData(nameof(Seams))]
    public void PiecesJoinWithoutASeam(string left, string right)
    {
        var a = Kit.Sprite(left);
        var b = Kit.Sprite(right);
        double seam = ColumnDifference(a, a.Region.Width - 1, b, 0);
        var steps = new List<double>();
        for (int x = 0; x < a.Region.Width - 1; x++) steps.Add(ColumnDifference(a, x, a, x + 1));
        steps.Sort();
        double usual = steps[(int)(steps.Count * 0.9)];
        Assert.True(seam <= usual, $"seam {seam:0.0} exceeds nine in ten steps inside the piece ({usual:0.0})");
    }

    /// <summary>
    /// The nearest layer is props (bushes, rocks, stones) on clear ground: a prop cut by the edge must carry on
    /// across it, so the opaque rows of the last column match those of the first as closely as neighbours do.
    /// </summary>
    [Theory]
    [InlineData("BG1_layer2")]
    [InlineData("BG2_layer2")]
    [InlineData("BG3_layer2")]
    [InlineData("BG4_layer2")]
    public void PropsCarryOnAcrossTheJoin(string name)
    {
        var s = Kit.Sprite(name);
        int CoverageDifference(int ax, int bx)
        {
            int rows = 0;
            for (int y = 0; y < s.Region.Height; y++)
                if ((s.Texture[s.Region.X + ax, s.Region.Y + y].A > 0) != (s.Texture[s.Region.X + bx, s.Region.Y + y].A > 0)) rows++;
            return rows;
        }
        var steps = new List<int>();
        for (int x = 0; x < s.Region.Width - 1; x++) steps.Add(CoverageDifference(x, x + 1));
        steps.Sort();
        Assert.True(CoverageDifference(s.Region.Width - 1, 0) <= steps[(int)(steps.Count * 0.9)]);
    }

    private static double ColumnDifference(Sprite a, int ax, Sprite b, int bx)
    {
        double sum = 0;
        for (int y = 0; y < a.Region.Height; y++)
        {
            var p = a.Texture[a.Region.X + ax, a.Region.Y + y];
            var q = b.Texture[b.Region.X + bx, b.Region.Y + y];
            sum += Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) + Math.Abs(p.A - q.A);
        }
        return sum / a.Region.Height;
    }

    [Fact]
    public void CharacterFramesShareSizeAndStandOnTheirFeet()
    {
        foreach (var role in Kit.Rigs.Keys)
        {
            var frames = new[] { "_idle", "_walk", "_die" }.SelectMany(c => Kit.Clip(role + c).Frames).ToList();
            Assert.All(frames, f => Assert.Equal(frames[0].Region.Width, f.Region.Width));
            Assert.All(frames, f => Assert.Equal(frames[0].Region.Height, f.Region.Height));
            Assert.All(frames, f => Assert.Equal(new System.Numerics.Vector2(0.5f, 0f), f.Pivot));
            // Something of the character touches the bottom row in every standing frame.
            var idle = Kit.Clip(role + "_idle").Frames[0];
            int bottom = idle.Region.Y + idle.Region.Height - 1;
            Assert.Contains(Enumerable.Range(idle.Region.X, idle.Region.Width), x => idle.Texture[x, bottom].A > 0);
        }
    }

    [Fact]
    public void CharactersUseOnlyPaletteColours()
    {
        var palette = new HashSet<Color32> { Palette.Ink, Palette.White };
        foreach (var field in typeof(Palette).GetFields())
            if (field.GetValue(null) is Ramp ramp) palette.UnionWith(ramp.Shades);
        foreach (var role in Kit.Rigs.Keys.Where(r => r != "Player10"))
        {
            var frame = Kit.Clip(role + "_idle").Frames[0];
            for (int y = 0; y < frame.Region.Height; y++)
                for (int x = 0; x < frame.Region.Width; x++)
                {
                    var c = frame.Texture[frame.Region.X + x, frame.Region.Y + y];
                    if (c.A == 255) Assert.True(palette.Contains(c), $"{role} has off-palette colour {c}");
                }
        }
    }

    [Fact]
    public void WeaponsTurnAboutAGripInsideThePicture()
    {
        foreach (var (role, rig) in Kit.Rigs)
        {
            var weapon = Kit.Sprite(role + "_weapon");
            Assert.InRange(weapon.Pivot.X, 0f, 1f);
            Assert.InRange(weapon.Pivot.Y, 0f, 1f);
            // Players aim along +x, the enemy along -x: the muzzle lies on that side of the grip.
            Assert.True(role == "Enemy" ? rig.Muzzle.X < 0 : rig.Muzzle.X > 0, role);
            Assert.InRange(rig.WeaponMount.Y, 0.3f, 1.5f);
        }
    }

    [Fact]
    public void TowerHangsFromItsDeckAndReachesFarBelowIt()
    {
        var tower = Kit.Sprite(ArtNames.Tower);
        Assert.Equal(1f, tower.Pivot.Y);
        // Tops are drawn from -2 to 1 around their base place; with the floor anywhere in the lower half of the
        // 10-unit view the column must still reach it.
        Assert.True(tower.WorldSize.Y >= 1f - (-2f) + 5f, $"tower is only {tower.WorldSize.Y} units tall");
    }

    [Fact]
    public void BeamGrowsFromItsRoot()
    {
        var beam = Kit.Sprite(ArtNames.ShotBeam);
        Assert.Equal(0f, beam.Pivot.X);
        Assert.True(beam.WorldSize.X >= 8f, "the beam must reach across the duel");
    }
}
