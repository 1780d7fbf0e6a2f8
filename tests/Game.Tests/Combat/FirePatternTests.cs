/*
 * Drives the character's weapon by holding and releasing the pointer and compares the recorded
 * launches with what each fire pattern should give. The shots used here only record their launch,
 * so angles, frames and positions are read exactly as the weapon handed them over. A hold turns
 * the weapon 2° a frame, and the release starts the volley, either at once or as a series on a 0.1
 * s timer. Tests let one frame pass after building the weapon, before they send extras or touch
 * the pointer.
 */
using Manager.Data;
using Manager.Event;
using Platform;

namespace Game.Tests.Combat;

/// <summary>Holding and releasing to aim and fire each pattern: which shots leave, at what angles, and when.</summary>
public sealed class FirePatternTests : IDisposable
{
    /// <summary>Ten held frames at 2° a call aim the weapon at 20°.</summary>
    private const int HeldFrames = 10;

    private readonly CombatScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Pattern 5 fans out 30° to either side under a single sound, pattern 6 steps down by 3°, and
    /// pattern 7 and the shotgun extras step up by 3°. Extras add to the pattern's own shots: 2 + 2
    /// in the last row give 20, 23, 26 and 29 with four sounds.
    /// </summary>
    public static TheoryData<int, int, int, float[], int> Volleys => new()
    {
        // pattern, shots before extras, shotgun extras, launch angles in order, firing sounds
        { 2, 1, 0, [20f], 1 },
        { 3, 1, 0, [20f], 1 },
        { 5, 1, 0, [20f, 50f, -10f], 1 },
        { 6, 1, 0, [20f, 17f, 14f], 3 },
        { 7, 1, 0, [20f], 1 },
        { 7, 3, 0, [20f, 23f, 26f], 3 },
        { 2, 1, 2, [20f, 23f, 26f], 3 },
        { 3, 1, 2, [20f, 23f, 26f], 3 },
        { 7, 2, 2, [20f, 23f, 26f, 29f], 4 },
    };

    [Theory]
    [MemberData(nameof(Volleys))]
    public void A_release_fires_the_patterns_volley_and_closes_the_fire_window(int pattern, int shots, int extras, float[] angles, int sounds)
    {
        var weapon = _scene.Weapon(WeaponBinding.To(pattern), setUp: w => w.bulletNum = shots);
        _scene.Frames(1);
        if (extras > 0) CombatScene.Send(EnemEvent.Bullet_AddNum, extras);
        _scene.Forget();

        _scene.HoldAndRelease(HeldFrames);
        Assert.False(GameData.isAttack);
        _scene.Frames(30);

        // Both sides are normalized so that an angle below zero, such as the fan's -10°, matches
        // however the weapon expresses the same direction.
        Assert.Equal(angles.Select(Angles.Normalize), _scene.Launches.Select(l => Angles.Normalize(l.Angle)), new AngleComparer());
        Assert.All(_scene.Launches, l => Assert.Equal((weapon.Power, weapon.Gravity, weapon.FirePoint), (l.Power, l.Gravity, l.FirePoint)));
        Assert.Equal(sounds, _scene.PayloadsOf(EnemEvent.Audio_Playclip).Count);
        Assert.All(_scene.PayloadsOf(EnemEvent.Audio_Playclip), p => Assert.Equal([2, _scene.FireSound], (object?[])p!));
        Assert.Equal(0f, weapon.Transform.WorldAngleZ);
        Assert.False(weapon.isshootting);
    }

    [Theory]
    [InlineData(7, 0)]
    [InlineData(6, 0)]
    [InlineData(2, 2)]
    public void A_series_leaves_one_shot_every_tenth_of_a_second_after_the_release(int pattern, int extras)
    {
        // The numbers are chosen so that three shots leave in each row, for instance 1 + 2 extras
        // for pattern 2. Pattern 6 takes its count from the kills instead, and fires three in the
        // table above even with bulletNum at 1.
        _scene.Weapon(WeaponBinding.To(pattern), setUp: w => w.bulletNum = 3 - extras);
        _scene.Frames(1);
        if (extras > 0) CombatScene.Send(EnemEvent.Bullet_AddNum, extras);

        _scene.HoldAndRelease(HeldFrames);
        int releaseFrame = _scene.Game.Engine.Time.FrameCount;
        Assert.Empty(_scene.Launches);
        _scene.Frames(30);

        // 0.1 s is five fixed steps of 0.02 s; the first shot waits for the timer too.
        Assert.Equal([releaseFrame + 5, releaseFrame + 10, releaseFrame + 15], _scene.Launches.Select(l => l.Frame));
    }

    [Fact]
    public void Each_clone_is_made_at_the_shot_point_standing_as_the_weapon_stands()
    {
        var weapon = _scene.Weapon(WeaponBinding.To(5));
        _scene.Frames(1);
        _scene.Game.Backend.PointerHeld = true;
        _scene.Frames(HeldFrames);
        // The shot point has to be read while the weapon is still aimed, because it turns with the
        // weapon, which is back at rest after the release frame.
        var shotPoint = weapon.attackpoint.Position;

        _scene.Game.Backend.PointerHeld = false;
        _scene.Frames(1);

        // All three fan shots are made before the weapon returns to rest, so all stand at the aim.
        Assert.Equal([20f, 20f, 20f], _scene.Launches.Select(l => l.MadeAtAngle), new AngleComparer());
        Assert.All(_scene.Launches, l => Assert.Equal(shotPoint, l.MadeAt));
        Assert.Equal(0f, weapon.Transform.WorldAngleZ);
    }

    [Fact]
    public void A_tap_fires_at_the_angle_of_the_one_held_call()
    {
        _scene.Weapon(WeaponBinding.To(2));
        _scene.Frames(1);

        _scene.HoldAndRelease(1);

        Assert.Equal(2f, Assert.Single(_scene.Launches).Angle, 3);
    }

    [Fact]
    public void A_long_hold_stops_the_weapon_at_straight_up()
    {
        var weapon = _scene.Weapon(WeaponBinding.To(3));
        _scene.Frames(1);
        _scene.Game.Backend.PointerHeld = true;

        // 44 frames at 2° give 88°; the next one reaches 90°, and the nineteen after it must not
        // push the weapon further.
        _scene.Frames(44);
        Assert.Equal(88f, weapon.Transform.WorldAngleZ, 3);
        _scene.Frames(20);
        Assert.Equal(90f, weapon.Transform.WorldAngleZ, 3);

        _scene.Game.Backend.PointerHeld = false;
        _scene.Frames(1);
        Assert.Equal(90f, Assert.Single(_scene.Launches).Angle, 3);
    }

    /// <summary>
    /// The count does not rise with every kill: 3 kills give five shots, but 4 give three again,
    /// the same as none.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(3, 5)]
    [InlineData(8, 9)]
    [InlineData(35, 11)]
    [InlineData(4, 3)]
    public void The_falling_series_grows_with_the_kill_count(int kills, int shots)
    {
        GameData.Kill = kills;
        _scene.Weapon(WeaponBinding.To(6));
        _scene.Frames(1);

        _scene.HoldAndRelease(HeldFrames);
        // A shot takes five steps, and the ten spare steps leave room for two more, so a series
        // that runs too long would be caught.
        _scene.Frames(shots * 5 + 10);

        var expected = Enumerable.Range(0, shots).Select(i => Angles.Normalize(20f - 3f * i));
        Assert.Equal(expected, _scene.Launches.Select(l => Angles.Normalize(l.Angle)), new AngleComparer());
    }

    [Fact]
    public void Pattern_one_never_fires_and_keeps_the_window_open()
    {
        var weapon = _scene.Weapon(WeaponBinding.To(1));
        _scene.Frames(1);

        _scene.HoldAndRelease(HeldFrames);
        _scene.Frames(10);

        Assert.Empty(_scene.Launches);
        // No volley starts, so nothing closes the window that a firing pattern closes on release.
        Assert.True(GameData.isAttack);
        Assert.Equal(0f, weapon.Transform.WorldAngleZ);
    }

    [Fact]
    public void The_shotgun_on_the_falling_series_runs_both_turns_on_one_timer()
    {
        var weapon = _scene.Weapon(WeaponBinding.To(6));
        _scene.Frames(1);
        CombatScene.Send(EnemEvent.Bullet_AddNum, 2);

        _scene.HoldAndRelease(HeldFrames);
        int releaseFrame = _scene.Game.Engine.Time.FrameCount;
        _scene.Frames(30);

        // Both branches draw on the timer each step, so shots come every two or three steps, turning down
        // and back up in turn.
        Assert.Equal([20f, 17f, 20f, 17f, 20f], _scene.Launches.Select(l => l.Angle), new AngleComparer());
        // With two draws a step and a shot on every fifth draw, the 5th, 10th, 15th, 20th and 25th
        // draws fall in steps 3, 5, 8, 10 and 13.
        Assert.Equal([3, 5, 8, 10, 13], _scene.Launches.Select(l => l.Frame - releaseFrame));
        Assert.Equal(0f, weapon.Transform.WorldAngleZ);
        // Three shots of the falling series and two extras make the five.
        Assert.Equal(5, weapon.bulletlistSum);
    }
}
