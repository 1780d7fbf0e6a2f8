/*
 * Tests how a weapon turns the AttackOver events of its shots into one Role_Attackover event. Most
 * tests bind a pattern by number, run a frame, arm extras with Bullet_AddNum, hold and release,
 * and then send the shot ends by hand, so that each end's hit flag is known. The last test fires
 * real shots at a real target instead and lets them send their own ends. The scene records the
 * events sent, and the assertions read those records.
 */
using System.Numerics;
using Manager.Data;
using Manager.Event;

namespace Game.Tests.Combat;

/// <summary>Arming the shotgun, and how the ends of a volley's shots become the volley's one outcome.</summary>
public sealed class VolleyOutcomeTests : IDisposable
{
    private readonly CombatScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void The_shotgun_sets_the_extras_each_time_and_asks_for_an_item_each_time()
    {
        var weapon = _scene.Weapon(WeaponBinding.To(2));
        _scene.Frames(1);

        CombatScene.Send(EnemEvent.Bullet_AddNum, 2);
        CombatScene.Send(EnemEvent.Bullet_AddNum, 2);

        // The second send leaves the extras at 2, not 4: the number is assigned, not added up. The
        // item request goes out once per send, with a null payload.
        Assert.Equal((2, true), (weapon.addBulletNum, weapon.isAttacktoSeven));
        Assert.Equal(2, _scene.PayloadsOf(EnemEvent.SetRoleShotganNum).Count);
        Assert.All(_scene.PayloadsOf(EnemEvent.SetRoleShotganNum), Assert.Null);
    }

    [Fact]
    public void A_shotgun_volley_holds_its_first_shot_until_the_series_runs()
    {
        var weapon = _scene.Weapon(WeaponBinding.To(2));
        _scene.Frames(1);
        CombatScene.Send(EnemEvent.Bullet_AddNum, 2);

        _scene.HoldAndRelease(10);

        // Release has only set the volley up: 1 shot plus 2 extras makes 3 remaining and 3 to wait
        // for, with nothing launched yet.
        Assert.Empty(_scene.Launches);
        Assert.True(weapon.isshootting);
        Assert.Equal((3, 3), (weapon.bulletremain, weapon.bulletlistSum));
    }

    /// <summary>
    /// Each row gives the hit flags of the three ends in order, then the expected outcome. The
    /// middle row has its hit before the last end, so reporting just the final flag would fail it.
    /// </summary>
    public static TheoryData<bool[], bool> Ends => new()
    {
        { [false, false, false], false },
        { [false, true, false], true },
        { [true, true, true], true },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void The_outcome_comes_after_the_last_end_and_says_whether_any_shot_hit(bool[] ends, bool outcome)
    {
        var weapon = _scene.Weapon(WeaponBinding.To(2));
        _scene.Frames(1);
        CombatScene.Send(EnemEvent.Bullet_AddNum, 2);
        _scene.HoldAndRelease(10);
        // These frames let the series run before the ends are sent.
        _scene.Frames(20);

        // Sends all ends but the last; the outcome must still be missing at that point, which
        // catches a report made on the first hit.
        for (int i = 0; i < ends.Length - 1; i++) CombatScene.Send(EnemEvent.AttackOver, ends[i]);
        Assert.Empty(_scene.PayloadsOf(EnemEvent.Role_Attackover));
        CombatScene.Send(EnemEvent.AttackOver, ends[^1]);

        Assert.Equal(outcome, Assert.Single(_scene.PayloadsOf(EnemEvent.Role_Attackover)));
        // After reporting, the count of ends and the hit flag are back at their starting values,
        // ready for another volley.
        Assert.Equal((0, false), (weapon.bulletlist, weapon.enemydie));
    }

    [Fact]
    public void A_hit_in_one_volley_does_not_carry_into_the_next()
    {
        _scene.Weapon(WeaponBinding.To(3));
        _scene.Frames(1);

        _scene.HoldAndRelease(5);
        // The first volley ends in a hit. If the hit flag outlived the report, the second volley,
        // which ends in a miss, would also report true.
        CombatScene.Send(EnemEvent.AttackOver, true);
        Manager.Data.GameData.isAttack = true;
        _scene.HoldAndRelease(5);
        CombatScene.Send(EnemEvent.AttackOver, false);

        Assert.Equal([true, false], _scene.PayloadsOf(EnemEvent.Role_Attackover));
    }

    /// <summary>
    /// The third number is how many ends must arrive before the report. Pattern 5 needs 3 without
    /// extras, while pattern 4 needs 1 whether or not 2 extras were armed.
    /// </summary>
    [Theory]
    [Trait("Decision", "laser-strikes-once")]
    [InlineData(5, 0, 3)]
    [InlineData(4, 2, 1)]
    [InlineData(4, 0, 1)]
    public void Fans_and_beams_report_once_every_shot_fired_has_ended(int pattern, int extras, int shotsFired)
    {
        _scene.Weapon(WeaponBinding.To(pattern));
        _scene.Frames(1);
        if (extras > 0) CombatScene.Send(EnemEvent.Bullet_AddNum, extras);

        _scene.HoldAndRelease(10);
        for (int i = 0; i < shotsFired - 1; i++) CombatScene.Send(EnemEvent.AttackOver, false);
        Assert.Empty(_scene.PayloadsOf(EnemEvent.Role_Attackover));
        // The last end carries the hit, so the outcome must take in the very event that completes
        // the volley.
        CombatScene.Send(EnemEvent.AttackOver, true);

        Assert.Equal(true, Assert.Single(_scene.PayloadsOf(EnemEvent.Role_Attackover)));
    }

    [Fact]
    public void A_destroyed_weapon_hears_nothing_more()
    {
        var weapon = _scene.Weapon(WeaponBinding.To(2));
        _scene.Frames(1);
        _scene.HoldAndRelease(5);

        _scene.Scene.Destroy(weapon.GameObject);
        // A frame runs after the destroy call so that the removal is complete before the events
        // are sent.
        _scene.Frames(1);
        CombatScene.Send(EnemEvent.AttackOver, true);
        CombatScene.Send(EnemEvent.Bullet_AddNum, 2);

        Assert.Empty(_scene.PayloadsOf(EnemEvent.Role_Attackover));
        Assert.Empty(_scene.PayloadsOf(EnemEvent.SetRoleShotganNum));
    }

    /// <summary>
    /// The target at (3, 0.7) lies in the path of the series and takes all 3 hits; the one at (10,
    /// 5) is out of reach, so the volley reports a miss.
    /// </summary>
    [Theory]
    [InlineData(3f, 0.7f, true)]
    [InlineData(10f, 5f, false)]
    public void A_real_shotgun_volley_ends_in_the_outcome_of_its_real_shots(float enemyX, float enemyY, bool outcome)
    {
        var shots = new ShotKit(_scene);
        var enemy = _scene.Target(RoleDate.computer, new Vector2(enemyX, enemyY));
        _scene.Block("floor", GameData.floor, new Vector2(0f, -2f), new Vector2(40f, 1f));
        _scene.Weapon(WeaponBinding.To(2), shots.Shot());
        _scene.Frames(1);
        CombatScene.Send(EnemEvent.Bullet_AddNum, 2);

        // Aimed at 20°, 23° and 26° from near the origin, the rising series comes down through (3, 0.6 to 0.9).
        _scene.HoldAndRelease(10);
        // Stops as soon as three ends are recorded, and after 200 frames at the latest, so a shot
        // that never ends fails the assertion below instead of hanging the test.
        for (int i = 0; i < 200 && _scene.PayloadsOf(EnemEvent.AttackOver).Count < 3; i++) _scene.Frames(1);

        Assert.Equal(outcome, Assert.Single(_scene.PayloadsOf(EnemEvent.Role_Attackover)));
        Assert.Equal(outcome ? 3 : 0, enemy.Hits.Count);
    }
}
