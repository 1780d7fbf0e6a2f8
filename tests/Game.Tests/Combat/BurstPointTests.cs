using System.Numerics;
using Manager.Data;
using Manager.Event;
using Manager.Interfaces;
using Platform;
using Platform.Physics;

namespace Game.Tests.Combat;

/// <summary>
/// A launched shot that ends on the tower or the floor bursts where its path met the surface, not where the
/// step that found the contact had carried it.
/// </summary>
public sealed class BurstPointTests : IDisposable
{
    /// <summary>A tower as the scene draws it: one box whose top edge, the deck, is at y 0 and left face at −1.11.</summary>
    private static readonly Vector2 TowerCentre = new(0f, -5f);
    private static readonly Vector2 TowerSize = new(2.22f, 10f);
    private const float Face = -1.11f;
    private const float Deck = 0f;
    private const float ShotRadius = 0.12f;

    private readonly CombatScene _scene = new();

    public void Dispose() => _scene.Dispose();

    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2> Segments => new()
    {
        // name, start, end, box min, box max, expected
        { "level into the left face", new(-2f, 0.5f), new(-0.5f, 0.5f), new(-1f, 0f), new(1f, 1f), new(-1f, 0.5f) },
        { "falling onto the top", new(0.2f, 2f), new(0.4f, 0.6f), new(-1f, 0f), new(1f, 1f), new(0.2f + 0.2f / 1.4f, 1f) },
        { "diagonal into the corner's top", new(-2f, 2f), new(-0.5f, 0.5f), new(-1f, 0f), new(1f, 1f), new(-1f, 1f) },
        { "from the right", new(3f, 0.25f), new(0.5f, 0.25f), new(-1f, 0f), new(1f, 1f), new(1f, 0.25f) },
        { "grazing past the top corner", new(-1.3f, 1.05f), new(-1.05f, 1.05f), new(-1f, 0f), new(1f, 1f), new(-1f, 1f) },
        { "grazing past, end above the top", new(-1.1f, 1.05f), new(-0.9f, 1.05f), new(-1f, 0f), new(1f, 1f), new(-0.9f, 1f) },
        { "starting inside keeps the end", new(0f, 0.5f), new(0.2f, 0.5f), new(-1f, 0f), new(1f, 1f), new(0.2f, 0.5f) },
    };

    [Theory]
    [Trait("Decision", "shot-bursts-on-surface")]
    [MemberData(nameof(Segments))]
    public void The_meeting_point_of_a_step_and_a_box(string name, Vector2 start, Vector2 end, Vector2 min, Vector2 max, Vector2 expected)
    {
        var met = Bullet.SurfacePoint(start, end, min, max);
        Assert.True(Vector2.Distance(expected, met) < 1e-5f, $"{name}: {met}");
    }

    public static TheoryData<string, Vector2, float, float, float, bool> Flights => new()
    {
        // name, from, angle, power, gravity, lands on the deck (else on the face)
        { "a level shot at the column", new(-4f, -1f), 0f, 10f, 0f, false },
        { "a fast level shot, a deep step", new(-4f, -1.3f), 0f, 25f, 0f, false },
        { "just under the rim", new(-4f, -0.08f), 0f, 12f, 0f, false },
        { "dropping onto the deck", new(-3f, 0f), 50f, 6f, -10f, true },
        { "a steep lob onto the deck's far half", new(-3f, 0f), 75f, 9f, -10f, true },
    };

    [Theory]
    [Trait("Decision", "shot-bursts-on-surface")]
    [MemberData(nameof(Flights))]
    public void A_shot_meeting_the_tower_bursts_on_its_outline_on_the_path_it_flew(string name, Vector2 from, float angle,
        float power, float gravity, bool onDeck)
    {
        _scene.Block("tower", GameData.tower, TowerCentre, TowerSize);
        var shot = Launch(from, angle, power, gravity);
        _scene.Forget();

        var path = new List<Vector3>();
        for (int i = 0; i < 300 && shot != null; i++)
        {
            path.Add(shot.Transform.Position);
            _scene.Frames(1);
        }
        Assert.True(shot == null, $"{name}: the shot never ended");
        var boo = (Vector3)Assert.Single(_scene.PayloadsOf(EnemEvent.Game_Boo))!;
        Assert.Equal(false, Assert.Single(_scene.PayloadsOf(EnemEvent.AttackOver)));

        if (onDeck)
        {
            Assert.Equal(Deck, boo.Y, 4);
            Assert.InRange(boo.X, Face, -Face);
        }
        else
        {
            Assert.Equal(Face, boo.X, 4);
            Assert.InRange(boo.Y, Deck - TowerSize.Y, Deck);
        }
        // The burst lies ahead of where the shot was before its last step, within that step and the shot's own
        // radius (a shot whose edge touched the deck bursts on the deck right under it).
        var before = path[^1];
        var heading = Vector3.Normalize(path[^1] - path[^2]);
        float reach = Vector3.Distance(path[^2], path[^1]) * 1.2f + ShotRadius;
        Assert.True(Vector3.Dot(boo - before, heading) > 0f && Vector3.Distance(before, boo) <= reach,
            $"{name}: burst {boo} is not on the step from {before}");
    }

    [Fact]
    [Trait("Decision", "shot-bursts-on-surface")]
    public void A_shot_landing_on_the_floor_bursts_on_its_top()
    {
        _scene.Block("floor", GameData.floor, new Vector2(0f, -3f), new Vector2(40f, 2f));
        var shot = Launch(new Vector2(-2f, 0f), 30f, 8f, -10f);
        _scene.Forget();

        for (int i = 0; i < 300 && shot != null; i++) _scene.Frames(1);

        var boo = (Vector3)Assert.Single(_scene.PayloadsOf(EnemEvent.Game_Boo))!;
        Assert.Equal(-2f, boo.Y, 4);
    }

    [Fact]
    [Trait("Decision", "shot-bursts-on-surface")]
    public void A_shot_meeting_the_enemy_and_the_deck_in_one_step_is_a_hit_and_bursts_on_the_enemy()
    {
        // The enemy stands on the deck's front edge, put up after its tower as the game does; a fast shot meets
        // both in the same step. Stopping on the deck must not lose the hit or move the burst off the enemy.
        _scene.Block("tower", GameData.tower, TowerCentre, TowerSize);
        var enemy = _scene.Target(RoleDate.computer, new Vector2(-0.9f, 0.3f));
        _scene.Frames(1);
        var shot = Launch(new Vector2(-4f, -0.05f), 0f, 30f, 0f);
        _scene.Forget();

        for (int i = 0; i < 300 && shot != null; i++) _scene.Frames(1);

        Assert.Equal([1], enemy.Hits);
        var boo = (Vector3)Assert.Single(_scene.PayloadsOf(EnemEvent.Game_Boo))!;
        Assert.InRange(boo.X, -1.2f, -0.6f);
        Assert.InRange(boo.Y, -0.2f, 0.8f);
        Assert.Equal(true, Assert.Single(_scene.PayloadsOf(EnemEvent.AttackOver)));
    }

    /// <summary>A player's shot as the scene's templates make it: its burst is asked for at its own position.</summary>
    private Bullet Launch(Vector2 from, float angle, float power, float gravity)
    {
        var template = new Template("shot", s =>
        {
            var made = s.CreateObject("shot");
            made.AddComponent<CircleCollider>().Radius = ShotRadius;
            made.AddComponent<BulletDrug1>();
            made.AddComponent(new Bullet { bulletName = "Bullet1", bulletBooPos = made.Transform });
            return made;
        });
        var firePoint = _scene.Scene.CreateObject("FirePoint");
        firePoint.Transform.Position = new Vector3(from, 0f);
        var shot = _scene.Scene.Clone(template, new Vector3(from, 0f), angle);
        shot.GetComponent<IBulletFire>()!.OnBulletFire(power, angle, gravity, firePoint);
        return shot.GetComponent<Bullet>()!;
    }
}
