/*
 * Drives the enemy weapon through real engine frames and checks what it leaves behind: its own
 * angle, the shot in the scene and the codes on the bus. The tests build a gun with a child muzzle
 * through Weapon, call AttackToPlayer on it, then step frames to watch the delayed return to rest.
 * The last test instead fires through the event chain, from a bus code to the enemy's attack event
 * to the weapon. The delays are counted in frames of 0.02 s, so 0.2 s is ten frames.
 */
using System.Numerics;
using Game.Tests.Actors;
using Manager;
using Manager.Data;
using Manager.Enums;
using Manager.Event;
using Platform;
using Platform.Audio;
using Platform.Physics;

namespace Game.Tests.Combat;

/// <summary>The enemy's weapon: one straight shot at the player's character, then back to rest 0.2 s later.</summary>
public sealed class EnemyFireTests : IDisposable
{
    /// <summary>
    /// The engine appends "(Clone)" to the template's name, so matching this shows the shot was
    /// cloned from the "Bullet2" template.
    /// </summary>
    private const string ShotName = "Bullet2(Clone)";

    private readonly ActorScene _scene = new();
    private readonly AudioClip _fireSound = new("enemy-fire", new float[8], 8000);

    /// <summary>
    /// The control mode is static state that outlives a test. xUnit builds a new instance of this
    /// class per test, so setting it here gives each one the same starting mode.
    /// </summary>
    public EnemyFireTests() => GameData.roleConEnem = RoleConEnem.Phone;

    public void Dispose() => _scene.Dispose();

    /// <summary>The enemy's shot as the game authors it: "Bullet2", tagged "DeBuff", flown by a weightless body.</summary>
    private static Template EnemyShot() => new("Bullet2", scene =>
    {
        var shot = scene.CreateObject("Bullet2");
        shot.Tag = ItemData.deBuff;
        shot.AddComponent<RigidBody>().GravityScale = 0f;
        shot.AddComponent<CircleCollider>().Radius = 0.1f;
        // As a trigger the shot reports overlaps without being stopped or pushed, which lets it
        // cross the tower on its way to the player.
        shot.GetComponent<CircleCollider>()!.IsTrigger = true;
        var bullet = shot.AddComponent<Bullet>();
        bullet.bulletName = Bullet.PassThroughName;
        // The explosion point is the shot's own transform, so an explosion is asked for at the
        // shot's centre.
        bullet.bulletBooPos = shot.Transform;
        return shot;
    });

    /// <summary>A weapon standing at <paramref name="at"/> whose muzzle sits <paramref name="muzzle"/> along its own axes.</summary>
    private AttackPlayer Weapon(Vector2 at, Vector2 muzzle = default, Transform? parent = null)
    {
        // Assigned inside the Build callback, which therefore has to run before the frame below
        // and the return.
        AttackPlayer weapon = null!;
        _scene.Scene.Build(() =>
        {
            var gun = _scene.Scene.CreateObject("gun", parent);
            // This sets the world position after parenting, so the gun stands at the given point
            // even under an enemy that is itself away from the origin. The muzzle uses a local
            // position instead, so it swings round with the gun.
            gun.Transform.Position = new Vector3(at, 0f);
            var point = _scene.Scene.CreateObject("attackpoint", gun.Transform);
            point.Transform.LocalPosition = new Vector3(muzzle, 0f);
            weapon = gun.AddComponent<AttackPlayer>();
            weapon.bullet = EnemyShot();
            weapon.attackpoint = point.Transform;
            weapon.bulletaudio = _fireSound;
        });
        _scene.Frames(1);
        return weapon;
    }

    private GameObject Target(Vector2 at)
    {
        var target = _scene.Scene.CreateObject("target");
        target.Transform.Position = new Vector3(at, 0f);
        return target;
    }

    /// <summary>
    /// The scene fills the list it is given. Templates are not counted, only bullets present in the
    /// scene.
    /// </summary>
    private List<Bullet> Shots()
    {
        var shots = new List<Bullet>();
        _scene.Scene.FindObjectsOfType(shots);
        return shots;
    }

    /// <summary>
    /// The angle comes from the absolute offsets, atan(|dy| / |dx|), so it stays within 0 to 90
    /// degrees. For the duel the offsets are 8 and 4, giving atan(0.5) = 26.565. The shot then
    /// leaves at speed 2 along the gun's negative X axis: -2 cos 26.565 = -1.7889 and -2 sin 26.565
    /// = -0.8944.
    /// </summary>
    [Theory]
    [InlineData(5f, 3f, -3f, -1f, 26.565f, -1.7889f, -0.8944f)]  // the duel: below and to the left
    [InlineData(5f, 3f, -3f, 3f, 0f, -2f, 0f)]                  // level with the weapon: straight left
    [InlineData(5f, 3f, 5f, -4f, 90f, 0f, -2f)]                 // straight below: straight down
    [InlineData(0f, 0f, 3f, 4f, 53.130f, -1.2f, -1.6f)]         // above and to the right: mirrored, still down-left
    public void The_shot_leaves_along_the_elevation_toward_the_player(
        float weaponX, float weaponY, float playerX, float playerY, float angle, float vx, float vy)
    {
        var weapon = Weapon(new Vector2(weaponX, weaponY), muzzle: new Vector2(-1f, 0f));

        weapon.AttackToPlayer(Target(new Vector2(playerX, playerY)));

        Assert.Equal(angle, weapon.Transform.EulerAngles.Z, 2);
        var shot = Assert.Single(Shots());
        Assert.Equal(ShotName, shot.Name);
        Assert.Null(shot.Transform.Parent);
        Assert.Equal(angle, shot.Transform.EulerAngles.Z, 2);
        float radians = angle * MathF.PI / 180f;
        // The muzzle's local offset (-1, 0) turned by the angle is (-cos, -sin). For the duel that
        // puts the shot at about (4.106, 2.553).
        var muzzle = new Vector3(weaponX - MathF.Cos(radians), weaponY - MathF.Sin(radians), 0f);
        Assert.Equal(muzzle.X, shot.Transform.Position.X, 3);
        Assert.Equal(muzzle.Y, shot.Transform.Position.Y, 3);
        var velocity = shot.GetComponent<RigidBody>()!.Velocity;
        Assert.Equal(vx, velocity.X, 3);
        Assert.Equal(vy, velocity.Y, 3);
    }

    [Fact]
    public void The_shot_sounds_on_the_effects_channel()
    {
        var weapon = Weapon(new Vector2(5f, 3f));
        // Listening starts after the weapon's set-up frame, so the journal can hold only what the
        // shot itself sends.
        var bus = _scene.Listen("bus", EnemEvent.Audio_Playclip);

        weapon.AttackToPlayer(Target(new Vector2(-3f, -1f)));

        Assert.Equal(["bus:Audio_Playclip"], _scene.Journal);
        Assert.Equal([2, _fireSound], Assert.IsType<object[]>(bus.Payloads[0]));
    }

    [Fact]
    public void The_weapon_rests_again_two_tenths_of_a_second_later()
    {
        var weapon = Weapon(new Vector2(5f, 3f));
        weapon.AttackToPlayer(Target(new Vector2(-3f, -1f)));

        // Nine frames are 0.18 s, one frame short of the delay, so the aim must still hold. The
        // tenth completes 0.2 s.
        _scene.Frames(9);
        Assert.Equal(26.565f, weapon.Transform.EulerAngles.Z, 2);

        _scene.Frames(1);
        Assert.Equal(0f, weapon.Transform.EulerAngles.Z);
    }

    /// <summary>
    /// The first shot's reset falls due at frame 10 and the second's at frame 15; the second shot
    /// neither cancels nor postpones the first. The second target is level with the weapon, so its
    /// aim is already 0 and a reset would not show. Turning the weapon to 45 by hand makes each
    /// reset visible.
    /// </summary>
    [Fact]
    public void Two_shots_a_tenth_apart_each_bring_their_own_rest()
    {
        var weapon = Weapon(new Vector2(5f, 3f));
        weapon.AttackToPlayer(Target(new Vector2(-3f, -1f)));
        _scene.Frames(5);
        weapon.AttackToPlayer(Target(new Vector2(-3f, 3f)));
        Assert.Equal(0f, weapon.Transform.EulerAngles.Z);
        weapon.Transform.EulerAngles = new Vector3(0f, 0f, 45f);  // something turns it after the second shot

        _scene.Frames(5);  // 0.2 s after the first shot
        Assert.Equal(0f, weapon.Transform.EulerAngles.Z);
        // The first reset has run, yet one is still pending, which shows that the two shots queued
        // separate calls.
        Assert.True(weapon.IsInvoking("RestartAngles"));
        weapon.Transform.EulerAngles = new Vector3(0f, 0f, 45f);

        _scene.Frames(5);  // 0.2 s after the second
        Assert.Equal(0f, weapon.Transform.EulerAngles.Z);
        Assert.False(weapon.IsInvoking("RestartAngles"));
        Assert.Equal(2, Shots().Count);
    }

    [Fact]
    public void Paused_the_weapon_keeps_its_aim_until_the_game_goes_on()
    {
        var weapon = Weapon(new Vector2(5f, 3f));
        weapon.AttackToPlayer(Target(new Vector2(-3f, -1f)));
        _scene.Game.Engine.Time.TimeScale = 0f;

        // Thirty frames would be 0.6 s, three times the delay, but at time scale 0 the delayed
        // call makes no progress. No frame ran before the pause, so the full ten are still needed
        // afterwards.
        _scene.Frames(30);
        Assert.Equal(26.565f, weapon.Transform.EulerAngles.Z, 2);

        _scene.Game.Engine.Time.TimeScale = 1f;
        _scene.Frames(10);
        Assert.Equal(0f, weapon.Transform.EulerAngles.Z);
    }

    [Fact]
    [Trait("Decision", "enemy-weapon-needs-target")]
    public void With_no_character_to_aim_at_nothing_is_fired()
    {
        var weapon = Weapon(new Vector2(5f, 3f));
        var gone = Target(new Vector2(-3f, -1f));
        _scene.Scene.Destroy(gone);
        // Destruction takes effect with a frame. After it the reference is still held here, but it
        // compares equal to null, so the weapon meets both a plain null and a destroyed object.
        _scene.Frames(1);
        _scene.Listen("bus", EnemEvent.Audio_Playclip);

        weapon.AttackToPlayer(null);
        weapon.AttackToPlayer(gone);

        Assert.Empty(Shots());
        Assert.Empty(_scene.Journal);
        Assert.Equal(0f, weapon.Transform.EulerAngles.Z);
        Assert.False(weapon.IsInvoking("RestartAngles"));
    }

    [Fact]
    [Trait("Decision", "enemy-shot-trigger")]
    public void A_missed_volley_makes_the_enemy_shoot_the_player_character_through_its_tower_and_kill_it()
    {
        var enemy = _scene.Character<Enemy>(RoleDate.computer, null, e => e.GameObject.AddComponent<BoxCollider>().Size = Vector2.One,
            at: new Vector2(2f, 1.5f));
        var tower = _scene.Scene.CreateObject("Tower");
        tower.Tag = GameData.tower;
        // Wide enough that the line to the player crosses it, low enough not to touch the enemy above it.
        tower.Transform.Position = new Vector3(1.5f, 0f, 0f);
        // The box spans y from -0.8 to 0.8, below the enemy's lower edge at 1. The line y = 0.75x
        // enters it near (1.07, 0.8) and leaves near (0.7, 0.53).
        tower.AddComponent<BoxCollider>().Size = new Vector2(1.6f, 1.6f);
        var player = _scene.Character<RoleSheet>(RoleDate.player, null, p =>
        {
            p.GameObject.AddComponent<CircleCollider>().Radius = 0.3f;
            p.pixs = [ActorScene.Plain("pix0"), ActorScene.Plain("pix1")];
        }, at: new Vector2(-2f, -1.5f));
        var weapon = Weapon(new Vector2(2f, 1.5f), muzzle: new Vector2(-0.2f, 0f), parent: enemy.Transform);
        enemy.attack.AddListener(weapon.AttackToPlayer);
        var bus = _scene.Listen("bus", EnemEvent.Game_stae, EnemEvent.AttackOver);

        // The payload false makes the enemy raise its attack event with the player as target. The
        // chain runs within this call, since the shot is looked up before any frame passes.
        _scene.Bus.DispachEvent(EnemEvent.Role_Attackover, false);

        var shot = Assert.Single(Shots());
        var start = new Vector2(shot.Transform.Position.X, shot.Transform.Position.Y);
        var aim = Vector2.Normalize(shot.GetComponent<RigidBody>()!.Velocity);
        var toPlayer = Vector2.Normalize(new Vector2(-4f, -3f));
        Assert.Equal(toPlayer.X, aim.X, 3);
        Assert.Equal(toPlayer.Y, aim.Y, 3);
        // At speed 2 the shot covers 0.04 per frame. About 4.4 units lie between the start and
        // first touch, some 110 frames, so 200 leaves room and still ends a flight that misses.
        for (int frame = 0; frame < 200 && player.isLive; frame++)
        {
            _scene.Frames(1);
            if (shot == null) break;
            // It flies straight, whatever it passes on the way.
            var travelled = new Vector2(shot.Transform.Position.X, shot.Transform.Position.Y) - start;
            // This cross product with the unit aim vector is the sideways distance from the firing
            // line, so zero means no deflection.
            Assert.Equal(0f, travelled.X * aim.Y - travelled.Y * aim.X, 3);
        }

        Assert.False(player.isLive);
        Assert.True(enemy.isLive);
        // AttackOver is listened for as well, so its absence shows that the enemy's shot sends no
        // end report.
        Assert.Equal(["bus:Game_stae"], _scene.Journal);
        Assert.Equal(GameState.GameOver, bus.Payloads[0]);
        _scene.Frames(1);
        Assert.True(shot == null);
    }
}
