/*
 * Fires weapon pattern four on a headless combat scene and checks where the beam is laid and which
 * point it marks in GameData.booPostion. The aim rises two degrees for each frame the pointer is
 * held, and the release makes the beam and casts the ray. That mark is process-wide, so the
 * constructor sets it to a known value before each test, and a ray that marks nothing must leave
 * it alone. The last test follows a laser shot until it ends on the tower and reports the result
 * of the volley.
 */
using System.Numerics;
using Manager.Data;
using Platform;

namespace Game.Tests.Combat;

/// <summary>Pattern four: the beam laid along the aim, and the ray that finds where on a tower it will explode.</summary>
public sealed class BeamTests : IDisposable
{
    /// <summary>
    /// A point well away from the blocks placed in these tests, so it cannot be mistaken for a real
    /// mark.
    /// </summary>
    private static readonly Vector3 Untouched = new(-7f, -7f, 0f);

    private readonly CombatScene _scene = new();

    public BeamTests() => GameData.booPostion = Untouched;

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void The_beam_is_made_at_the_shot_point_along_the_aim_and_stays_there_unlaunched()
    {
        var weapon = _scene.Weapon(WeaponBinding.To(4));
        _scene.Frames(1);
        var shotPoint = weapon.attackpoint;

        _scene.Game.Backend.PointerHeld = true;
        _scene.Frames(10);
        // Read while the pointer is still held, at the full aim of 10 frames times 2°. By the
        // checks below the weapon has turned back to zero, so its shot point can no longer be
        // compared with the beam.
        var madeAt = shotPoint.Position;
        _scene.Game.Backend.PointerHeld = false;
        _scene.Frames(10);

        var beam = _scene.Scene.Find("shot(Clone)")!;
        Assert.Equal(madeAt, beam.Transform.Position);
        Assert.Equal(20f, beam.Transform.WorldAngleZ, 3);
        Assert.Empty(_scene.Launches);
        Assert.Equal(0f, weapon.Transform.WorldAngleZ);
        Assert.False(GameData.isAttack);
        Assert.Single(_scene.PayloadsOf(Manager.Event.EnemEvent.Audio_Playclip));
    }

    [Theory]
    [InlineData("Tower", false, true)]
    [InlineData("Floor", false, false)]
    [InlineData("Tower", true, false)]
    public void The_ray_marks_the_point_it_finds_on_a_tower_and_nothing_else(string farTag, bool somethingInFront, bool marks)
    {
        var weapon = _scene.Weapon(WeaponBinding.To(4));
        _scene.Block("far", farTag, new Vector2(4f, 0f), new Vector2(1f, 4f));
        // Spans x 1.8 to 2.2, in front of the far block's face at 3.5, so the ray meets the floor
        // piece first and the tower behind it must not be marked.
        if (somethingInFront) _scene.Block("near", GameData.floor, new Vector2(2f, 0f), new Vector2(0.4f, 4f));
        _scene.Frames(1);

        _scene.Game.Backend.PointerHeld = true;
        _scene.Frames(1);
        var origin = weapon.attackpoint.Position;
        _scene.Game.Backend.PointerHeld = false;
        _scene.Frames(1);

        // The tap aims at 2°; the ray meets the tower's left face at x = 3.5.
        var expected = new Vector3(3.5f, origin.Y + (3.5f - origin.X) * MathF.Tan(2f * Angles.DegToRad), 0f);
        var mark = GameData.booPostion;
        if (marks)
        {
            Assert.Equal(expected.X, mark.X, 3);
            Assert.Equal(expected.Y, mark.Y, 3);
            Assert.Equal(0f, mark.Z);
        }
        else Assert.Equal(Untouched, mark);
    }

    [Fact]
    [Trait("Decision", "beam-ray-from-hand")]
    public void A_muzzle_poking_into_the_tower_still_marks_its_face()
    {
        // At the closest duels a long weapon reaches into the tower: the shot point lies inside it, the hand not.
        var weapon = _scene.Weapon(WeaponBinding.To(4));
        _scene.Block("tower", GameData.tower, new Vector2(1.3f, 0f), new Vector2(2f, 4f));
        _scene.Frames(1);
        // Confirms the setup: the tower's left face is at 1.3 - 1 = 0.3, so the shot point really
        // is inside it. A shorter weapon would leave the case untested.
        Assert.True(weapon.attackpoint.Position.X > 0.3f);

        _scene.HoldAndRelease(1);

        var mark = GameData.booPostion;
        Assert.Equal(0.3f, mark.X, 3);
        // The height is that of a ray starting at the origin, 0.3 * tan 2°, about 0.01, and not
        // one starting at the shot point.
        Assert.Equal(0.3f * MathF.Tan(2f * Angles.DegToRad), mark.Y, 3);
    }

    [Fact]
    public void A_ray_that_finds_nothing_leaves_the_mark()
    {
        _scene.Weapon(WeaponBinding.To(4));
        _scene.Frames(1);

        _scene.HoldAndRelease(3);

        Assert.Equal(Untouched, GameData.booPostion);
    }

    [Fact]
    public void The_beam_disarms_the_shotgun_series()
    {
        var weapon = _scene.Weapon(WeaponBinding.To(4));
        _scene.Frames(1);
        CombatScene.Send(Manager.Event.EnemEvent.Bullet_AddNum, 2);

        _scene.HoldAndRelease(3);
        // Leaves time for shots still due from the series; one more would show up as a second
        // sound request below.
        _scene.Frames(20);

        Assert.False(weapon.isAttacktoSeven);
        Assert.False(weapon.isshootting);
        Assert.Single(_scene.PayloadsOf(Manager.Event.EnemEvent.Audio_Playclip));
    }

    [Fact]
    public void A_fired_beam_is_revealed_in_place_and_its_end_on_the_tower_decides_the_volley()
    {
        var shots = new ShotKit(_scene);
        _scene.Weapon(WeaponBinding.To(4), shots.LaserShot(new Vector2(8f, 0.2f), drawn: true, ahead: true));
        Tower();
        _scene.Frames(1);

        _scene.HoldAndRelease(1);
        var beam = _scene.Scene.Find("laser(Clone)")!;
        var laidAt = beam.Transform.Position;
        var mark = GameData.booPostion;
        // Makes sure the ray found the tower, so the burst compared further down is checked
        // against a real mark.
        Assert.NotEqual(Untouched, mark);
        var fill = beam.GetComponent<Platform.Graphics.SpriteRenderer>()!;
        _scene.Frames(20);
        // The reveal is only partly done here, so the volley must not be reported as over yet. At
        // an even rate it would be full after some 29 to 40 frames, within the 50 run in all.
        Assert.InRange(fill.GetFloat("_FillAmount"), 0.5f, 0.7f);
        Assert.Empty(_scene.PayloadsOf(Manager.Event.EnemEvent.AttackOver));
        _scene.Frames(30);

        Assert.True(Vector3.Distance(laidAt, beam.Transform.Position) < 1e-5f, "it stays where it was laid");
        Assert.Equal(mark, _scene.PayloadsOf(Manager.Event.EnemEvent.Game_Boo)[0]);
        // The beam ended on the tower and not on the enemy, so the volley is reported once, as a
        // miss.
        Assert.Equal(false, Assert.Single(_scene.PayloadsOf(Manager.Event.EnemEvent.Role_Attackover)));
    }

    /// <summary>
    /// Its left face is at x = 3.5 and it spans y from -2 to 2, so a ray at 2° from near the origin
    /// meets that face.
    /// </summary>
    private void Tower() => _scene.Block("tower", GameData.tower, new Vector2(4f, 0f), new Vector2(1f, 4f));
}
