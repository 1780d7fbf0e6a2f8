using System.Numerics;
using Game.Tests.Support;
using Platform;
using Platform.Graphics;
using Platform.Physics;

namespace Game.Tests.Layout;

/// <summary>
/// What can be hit is what is drawn: in the real scene, each character's collider, the enemy's (its body and
/// the cannon it holds) and the tower's lie on the opaque pixels of the pictures shown for them.
/// </summary>
public sealed class HitShapeTests
{
    /// <summary>
    /// One art pixel: the idle clip bobs the figure by a pixel, and the standing frame is the one made solid.
    /// </summary>
    private const float ArtPixel = 1f / 18f + 0.001f;

    public static TheoryData<int> RoleTypes => CharacterRows.RoleTypes();

    [Theory]
    [Trait("Decision", "character-collider-is-figure")]
    [MemberData(nameof(RoleTypes))]
    public void Each_characters_collider_is_the_box_around_its_drawn_figure(int roleType)
    {
        using var world = new WorldLayoutScene(roleType);
        world.StartRun();
        var player = world.Player!;

        var solid = Assert.Single(Outlines(world, player));
        AssertSameBox(Drawn(player), solid, $"Player{roleType}");
    }

    [Fact]
    [Trait("Decision", "enemy-cannon-solid")]
    public void The_enemys_colliders_cover_its_body_and_its_cannon_and_nothing_beside_them()
    {
        using var world = new WorldLayoutScene();
        world.StartRun();
        var enemy = world.Enemy!;
        var cannon = enemy.Transform.Find("weapon")!.GameObject;
        Assert.Equal(0f, cannon.Transform.WorldAngleZ);

        var solids = Outlines(world, enemy);
        Assert.Equal(2, solids.Count);
        AssertSameBox(Drawn(enemy), solids[0], "the enemy's body");
        AssertSameBox(Drawn(cannon), solids[1], "the enemy's cannon");
        // The cannon reaches out past the body toward the player: that is where the old body box let shots through.
        Assert.True(solids[1].Min.X < solids[0].Min.X - 0.3f, "the cannon's box adds nothing in front of the body");
    }

    [Fact]
    [Trait("Decision", "tower-drawn-is-solid")]
    public void The_towers_collider_is_its_whole_drawn_outline_deck_included()
    {
        using var world = new WorldLayoutScene();
        world.StartRun();
        var tower = world.Tower!;

        var solid = Assert.Single(Outlines(world, tower));
        var drawn = Drawn(tower);
        AssertSameBox(drawn, solid, "the tower");
        // Every row of the picture, deck and column alike, reaches both sides of the box (the outline's corner
        // pixels aside): nothing overhangs the solid part and no part of it is empty air.
        var sprite = tower.GetComponent<SpriteRenderer>()!.Sprite!;
        var region = sprite.Region;
        for (int y = 0; y < region.Height; y++)
        {
            int first = -1, last = -1;
            for (int x = 0; x < region.Width; x++)
            {
                if (sprite.Texture[region.X + x, region.Y + y].A == 0) continue;
                if (first < 0) first = x;
                last = x;
            }
            Assert.True(first <= 1 && last >= region.Width - 2, $"row {y} of the tower spans {first}..{last} of {region.Width}");
        }
    }

    [Fact]
    [Trait("Decision", "explosions-behind-characters")]
    public void A_shot_into_the_column_bursts_on_its_face_behind_the_enemy_that_stays()
    {
        using var world = new WorldLayoutScene();
        world.StartRun();
        var tower = world.Tower!;
        var enemy = world.Enemy!;

        // A short hold leaves the slingshot nearly flat: the shot meets the column's face below the deck.
        world.HoldAndRelease(10);
        Assert.True(world.RunUntil(() => world.Named("Boom").Count > 0, 120), "The shot never burst.");
        world.Game.RunFrames(1);
        var boom = Assert.Single(world.Named("Boom"));

        var solid = Assert.Single(Outlines(world, tower));
        Assert.Equal(solid.Min.X, boom.Transform.Position.X, 3);
        Assert.InRange(boom.Transform.Position.Y, solid.Min.Y, solid.Max.Y);
        Assert.Equal([false], world.Outcomes.Payloads);

        // The enemy still stands and is painted after the flames, in front of them.
        Assert.True(enemy != null);
        var frame = world.Game.Backend.LastFrame!;
        int flames = IndexOf(frame, boom.GetComponent<SpriteRenderer>()!.Sprite!);
        int figure = IndexOf(frame, enemy.GetComponent<SpriteRenderer>()!.Sprite!);
        Assert.True(flames >= 0 && figure >= 0, "The explosion or the enemy was not drawn.");
        Assert.True(flames < figure, "The explosion is drawn over the enemy it missed.");
    }

    private static int IndexOf(DrawList frame, Sprite sprite)
    {
        var commands = frame.Commands;
        for (int i = 0; i < commands.Length; i++)
        {
            var c = commands[i];
            if (c.Texture == sprite.Texture && (int)c.Source.X == sprite.Region.X && (int)c.Source.Y == sprite.Region.Y
                && (int)MathF.Abs(c.Source.Width) == sprite.Region.Width) return i;
        }
        return -1;
    }

    private static void AssertSameBox(Box drawn, Box solid, string what)
    {
        Assert.True(Vector2.Distance(drawn.Min, solid.Min) <= ArtPixel && Vector2.Distance(drawn.Max, solid.Max) <= ArtPixel,
            $"{what}: drawn {drawn}, solid {solid}");
    }

    /// <summary>The world boxes of every collider on the object, in the order they were added.</summary>
    private static List<Box> Outlines(WorldLayoutScene world, GameObject owner)
    {
        var outlines = new List<ColliderOutline>();
        world.Game.Engine.Physics.GetColliderOutlines(outlines);
        var colliders = new List<Collider>();
        owner.GetComponents(colliders);
        var boxes = new List<Box>();
        foreach (var outline in outlines.Where(o => o.Collider.GameObject == owner).OrderBy(o => colliders.IndexOf(o.Collider)))
        {
            Assert.Equal(ColliderShape.Box, outline.Shape);
            var corners = new[] { outline.Corner0, outline.Corner1, outline.Corner2, outline.Corner3 };
            boxes.Add(new Box(Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3])),
                Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]))));
        }
        return boxes;
    }

    /// <summary>The world box around the opaque pixels the object's renderer shows now.</summary>
    private static Box Drawn(GameObject shown)
    {
        var renderer = shown.GetComponent<SpriteRenderer>()!;
        var sprite = renderer.Sprite!;
        Assert.False(renderer.FlipX || renderer.FlipY);
        var region = sprite.Region;
        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;
        for (int y = 0; y < region.Height; y++)
            for (int x = 0; x < region.Width; x++)
            {
                if (sprite.Texture[region.X + x, region.Y + y].A == 0) continue;
                minX = Math.Min(minX, x); maxX = Math.Max(maxX, x);
                minY = Math.Min(minY, y); maxY = Math.Max(maxY, y);
            }
        Assert.True(maxX >= 0, $"{sprite.Name} shows nothing");
        float ppu = sprite.PixelsPerUnit;
        float left = -sprite.Pivot.X * region.Width, top = (1f - sprite.Pivot.Y) * region.Height;
        var at = new Vector2(shown.Transform.Position.X, shown.Transform.Position.Y);
        return new Box(at + new Vector2((left + minX) / ppu, (top - maxY - 1) / ppu),
            at + new Vector2((left + maxX + 1) / ppu, (top - minY) / ppu));
    }

    private readonly record struct Box(Vector2 Min, Vector2 Max);
}
