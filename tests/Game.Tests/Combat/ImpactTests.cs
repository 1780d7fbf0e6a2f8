/*
 * Launches shots and lasers built by ShotKit into a CombatScene holding targets, towers and field
 * pieces, then steps frames until the contact has played out. Results are read from three places:
 * the hits kept by the struck role, the bus journal with its payloads, and the static explosion
 * position in GameData. Tests call Forget after the launch, where they compare reports from the
 * flight alone. A destroyed shot compares equal to null while its reference stays readable, which
 * is how the loops detect the end and why positions can be checked afterwards.
 */
using System.Numerics;
using Manager.Data;
using Manager.Enums;
using Manager.Event;
using Platform;
using Platform.Physics;

namespace Game.Tests.Combat;

/// <summary>What a shot's contacts do: damage, its end, the explosion it asks for and the end it reports.</summary>
public sealed class ImpactTests : IDisposable
{
    private readonly CombatScene _scene = new();
    private readonly ShotKit _shots;

    /// <summary>
    /// Built in the constructor because a field initializer cannot refer to another instance field.
    /// </summary>
    public ImpactTests() => _shots = new ShotKit(_scene);

    public void Dispose() => _scene.Dispose();

    /// <summary>The journal from the shot's side only: explosion requests, sounds and end reports.</summary>
    private List<string> ShotReports() =>
        _scene.Journal.Where(j => j is "bus:Game_Boo" or "bus:Audio_Playclip" or "bus:AttackOver").ToList();

    /// <summary>
    /// Stops at the first frame in which the shot is gone. The limit of 200 frames is 4 s of game
    /// time, so a shot that never ends fails the assertion instead of hanging the test.
    /// </summary>
    private void RunUntilGone(Bullet shot, int frames = 200)
    {
        for (int i = 0; i < frames && shot != null; i++) _scene.Frames(1);
        Assert.True(shot == null, "the shot should have ended");
    }

    [Fact]
    public void A_shot_that_hits_the_enemy_damages_it_and_reports_the_hit_as_it_goes()
    {
        var enemy = _scene.Target(RoleDate.computer, new Vector2(1f, 0f));
        _scene.Frames(1);
        var shot = _shots.Fly(new Vector2(-1f, 0f), 0f);
        // Taken before the flight so it can be inspected after the shot is gone. The shot switches
        // it off on impact, and the single entry in Hits shows that the damage was dealt once.
        var collider = shot.GetComponent<Collider>()!;
        _scene.Forget();

        RunUntilGone(shot);

        Assert.Equal([1], enemy.Hits);
        Assert.False(collider.Enabled);
        Assert.Equal(["bus:Game_Boo", "bus:Audio_Playclip", "bus:AttackOver"], ShotReports());
        var boo = (Vector3)_scene.PayloadsOf(EnemEvent.Game_Boo)[0]!;
        // The offset can be added unrotated because the shot flies at angle 0. With a turned shot
        // the explosion point would turn with it.
        Assert.Equal(shot.Transform.Position + ShotKit.BooOffset, boo);
        Assert.Equal([2, _shots.HitSound], (object?[])_scene.PayloadsOf(EnemEvent.Audio_Playclip)[0]!);
        Assert.Equal(true, _scene.PayloadsOf(EnemEvent.AttackOver)[0]);
        // Besides the explosion at the shot's own point, the hit stores the struck enemy's
        // position in the shared field.
        Assert.Equal(enemy.Transform.Position, GameData.booPostion);
    }

    [Fact]
    public void A_shot_that_lands_on_the_floor_explodes_and_reports_a_miss()
    {
        _scene.Block("floor", GameData.floor, new Vector2(0f, -2f), new Vector2(20f, 1f));
        var shot = _shots.Fly(new Vector2(-2f, 0f), 45f, power: 6f, gravity: -10f);
        _scene.Forget();

        RunUntilGone(shot);

        // There is no sound request here: the hit sound belongs to striking a character, and
        // AttackOver carries false for a miss.
        Assert.Equal(["bus:Game_Boo", "bus:AttackOver"], ShotReports());
        Assert.Equal(false, _scene.PayloadsOf(EnemEvent.AttackOver)[0]);
    }

    /// <summary>
    /// The three blocks share the wall tag and differ only in name, so the name decides whether the
    /// shot explodes. The miss is reported in each case.
    /// </summary>
    [Theory]
    [InlineData("Right", Ballistic.Line, false)]
    [InlineData("Top", Ballistic.Line, false)]
    [InlineData("Wall", Ballistic.Line, true)]
    public void A_straight_shot_ends_on_a_wall_and_explodes_unless_it_is_a_field_edge(string wallName, Ballistic ballistic, bool explodes)
    {
        _scene.Block(wallName, GameData.wall, new Vector2(2f, 0f), new Vector2(0.5f, 10f));
        var shot = _shots.Fly(new Vector2(0f, 0f), 0f, ballistic: ballistic);
        _scene.Forget();

        RunUntilGone(shot, 60);

        Assert.Equal(explodes ? ["bus:Game_Boo", "bus:AttackOver"] : ["bus:AttackOver"], ShotReports());
        Assert.Equal(false, _scene.PayloadsOf(EnemEvent.AttackOver)[0]);
    }

    [Fact]
    public void A_curved_shot_flies_on_through_the_top_edge_and_still_explodes_where_it_lands()
    {
        // The block spans y from 1.25 to 1.75, so a height above 2 shows that the shot got past
        // it. The single explosion in the journal then belongs to the floor, whose top is at -2.5.
        _scene.Block("Top", GameData.wall, new Vector2(0f, 1.5f), new Vector2(0.5f, 0.5f));
        _scene.Block("floor", GameData.floor, new Vector2(0f, -3f), new Vector2(40f, 1f));
        var shot = _shots.Fly(new Vector2(-1f, 0f), 70f, power: 7f, gravity: -10f);
        _scene.Forget();
        bool passedTheEdge = false;

        for (int i = 0; i < 200 && shot != null; i++)
        {
            _scene.Frames(1);
            if (shot != null && shot.Transform.Position.Y > 2f) passedTheEdge = true;
        }

        Assert.True(passedTheEdge);
        Assert.True(shot == null);
        Assert.Equal(["bus:Game_Boo", "bus:AttackOver"], ShotReports());
    }

    [Fact]
    [Trait("Decision", "enemy-shot-trigger")]
    public void The_enemys_shot_passes_the_enemy_and_the_tower_and_hits_the_player_without_a_report()
    {
        var enemy = _scene.Target(RoleDate.computer, new Vector2(2f, 0f));
        _shots.Tower(new Vector2(1.5f, 0f));
        var player = _scene.Target(RoleDate.player, new Vector2(-2f, 0f));
        _scene.Frames(1);
        // The shot starts inside the enemy's box and flies left through the tower, which spans x
        // from 1 to 2. The player's near side is at x = -1.7, so ending left of -1 rules out both
        // earlier pieces.
        var shot = _shots.Fly(new Vector2(2f, 0f), 180f, power: 5f, name: Bullet.PassThroughName, tag: ItemData.deBuff, trigger: true);
        _scene.Forget();

        RunUntilGone(shot);

        Assert.Empty(enemy.Hits);
        Assert.Equal([1], player.Hits);
        Assert.Equal(["bus:Game_Boo"], ShotReports());
        Assert.True(shot.Transform.Position.X < -1f, "it ends on the player, not before");
    }

    [Fact]
    public void A_laser_on_a_tower_reports_a_miss_at_the_rays_mark_a_moment_later_and_lingers()
    {
        // The mark is set beforehand because a laser that meets a tower asks for its explosion at
        // this shared position, not at its own.
        GameData.booPostion = new Vector3(4f, -1f, 0f);
        _shots.Tower(new Vector2(4f, -1f));
        _scene.Frames(1);
        var laser = _shots.Laser(new Vector2(1f, -1f), new Vector2(6f, 0.2f));
        _scene.Frames(32);
        _scene.Forget();

        // The reveal completes on this step, and the contact comes with it.
        _scene.Frames(1);
        Assert.True(laser.GetComponent<Collider>()!.Enabled);
        int contactFrame = _scene.Game.Engine.Time.FrameCount;
        Assert.Empty(ShotReports());
        // The report comes five frames after the contact, 0.1 s, so the first four must stay
        // silent.
        _scene.Frames(4);
        Assert.Empty(ShotReports());
        _scene.Frames(1);

        Assert.Equal(["bus:Game_Boo", "bus:AttackOver"], ShotReports());
        Assert.Equal(new Vector3(4f, -1f, 0f), _scene.PayloadsOf(EnemEvent.Game_Boo)[0]);
        Assert.Equal(false, _scene.PayloadsOf(EnemEvent.AttackOver)[0]);

        // The laser ends 0.9 s, or 45 frames, after the contact. Five have passed, so this runs 39
        // more, to frame 44, where it must still exist. Two more frames take it past the end.
        _scene.Frames(contactFrame + 44 - _scene.Game.Engine.Time.FrameCount);
        Assert.True(laser != null);
        _scene.Frames(2);
        Assert.True(laser == null);
        Assert.Equal(["bus:Game_Boo", "bus:AttackOver"], ShotReports());
    }

    [Fact]
    [Trait("Decision", "laser-strikes-once")]
    public void A_laser_strikes_the_enemy_once_marks_its_position_and_reports_the_hit_without_the_hit_sound()
    {
        var enemy = _scene.Target(RoleDate.computer, new Vector2(2f, 0.5f));
        _scene.Frames(1);
        _shots.Laser(new Vector2(0f, 0f), new Vector2(6f, 2f));
        // The reveal takes 33 frames and the report another 5, so 40 covers both while the laser
        // is still present and touching. A second strike in that time would show in Hits.
        _scene.Frames(40);

        Assert.Equal([1], enemy.Hits);
        Assert.Equal(enemy.Transform.Position, GameData.booPostion);
        Assert.Equal(["bus:Game_Boo", "bus:AttackOver"], ShotReports());
        Assert.Equal(enemy.Transform.Position, _scene.PayloadsOf(EnemEvent.Game_Boo)[0]);
        Assert.Equal(true, _scene.PayloadsOf(EnemEvent.AttackOver)[0]);
    }

    [Fact]
    [Trait("Decision", "laser-strikes-once")]
    public void A_laser_across_several_pieces_reports_once()
    {
        _shots.Tower(new Vector2(2f, 0f));
        _scene.Block("floor", GameData.floor, new Vector2(0f, -0.5f), new Vector2(20f, 0.4f));
        _scene.Frames(1);
        // The laser's box covers x from -3 to 3 and y from -0.5 to -0.1, so it overlaps the tower
        // and the floor together. Two contacts must still give one end report.
        var laser = _shots.Laser(new Vector2(0f, -0.3f), new Vector2(6f, 0.4f));

        RunUntilGone(laser);

        Assert.Single(_scene.PayloadsOf(EnemEvent.AttackOver));
    }

    [Fact]
    public void A_laser_thins_while_it_keeps_touching()
    {
        var piece = _scene.Target(GameData.floor, new Vector2(0f, 0f));
        // The laser is solid here and rides a kinematic body, so the piece needs a dynamic body
        // for the two to meet. Freezing it keeps it in place, so the contact lasts.
        piece.GetComponent<RigidBody>()!.IsKinematic = false;
        piece.GetComponent<RigidBody>()!.Constraints = RigidBodyConstraints.FreezeAll;
        _scene.Frames(1);
        var laser = _shots.Laser(new Vector2(0f, 0f), new Vector2(4f, 0.4f), solid: true);
        float thinnest = 1f;

        for (int i = 0; i < 100 && laser != null; i++)
        {
            _scene.Frames(1);
            // Keeps the last height read while the laser existed, which is the smallest as long as
            // it only shrinks. Starting from 1, a laser that never thinned would fall outside the
            // range below.
            if (laser != null) thinnest = laser.Transform.LocalScale.Y;
        }

        Assert.True(laser == null);
        Assert.InRange(thinnest, 0.69f, 0.75f);
    }
}
