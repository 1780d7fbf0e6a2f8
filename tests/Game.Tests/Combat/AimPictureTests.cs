/*
 * Holds and releases the pointer on a weapon of a given pattern and follows its picture frame by
 * frame. Patterns 2, 4 and 5 fill with the rise and drain at the top, while 3, 6 and 7 only show
 * and hide the picture. The aim rises 2° a held frame, and frames last 0.02 s, so the checks count
 * held frames from the first one.
 */
using Manager.Data;
using Platform.Graphics;

namespace Game.Tests.Combat;

/// <summary>The aim picture while the pointer is held: filling, draining at the top, shown and hidden.</summary>
public sealed class AimPictureTests : IDisposable
{
    /// <summary>At 2° a call the weapon reaches the top on the 45th held frame.</summary>
    private const int FramesToTop = 45;

    private readonly CombatScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private SpriteRenderer Picture(Attack weapon) => weapon.weaponpix.GetComponent<SpriteRenderer>()!;

    /// <summary>
    /// Picks the field that holds the pattern's remaining fill; it has to be back at 1 after the
    /// release, ready for the next aim.
    /// </summary>
    private static float Drain(Attack weapon, int pattern) => pattern switch
    {
        2 => weapon.pix1,
        4 => weapon.pix3,
        _ => weapon.pix5,
    };

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_fill_picture_fills_with_the_rise_then_drains_from_the_far_side_at_the_top(int pattern)
    {
        var weapon = _scene.Weapon(WeaponBinding.To(pattern));
        _scene.Frames(1);
        var picture = Picture(weapon);
        _scene.Game.Backend.PointerHeld = true;

        _scene.Frames(9);
        // Nine frames at 2° make 18 of 90 degrees, a fill of 0.2.
        Assert.Equal((1f, 18f / 90f), (picture.GetFloat("_FillOrigin"), picture.GetFloat("_FillAmount")), new PairComparer());

        // The top call and ten more each drain by the frame time.
        _scene.Frames(FramesToTop - 9 + 10);
        Assert.Equal((2f, 1f - 11 * 0.02f), (picture.GetFloat("_FillOrigin"), picture.GetFloat("_FillAmount")), new PairComparer());

        // About a second at the top empties it; at 0.05 or less it shows empty and stays so.
        _scene.Frames(40);
        // 51 drains have run by now; the 48th, leaving 0.04, was the first to fall under 0.05.
        Assert.Equal(0f, picture.GetFloat("_FillAmount"));
        _scene.Frames(5);
        Assert.Equal(0f, picture.GetFloat("_FillAmount"));

        _scene.Game.Backend.PointerHeld = false;
        _scene.Frames(1);
        Assert.Equal(0f, picture.GetFloat("_FillAmount"));
        Assert.Equal(1f, Drain(weapon, pattern));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(6)]
    [InlineData(7)]
    public void A_show_picture_is_shown_while_rising_and_gone_a_tenth_of_a_second_after_the_top(int pattern)
    {
        // Hidden beforehand, so seeing it later proves that the rise shows it.
        var weapon = _scene.Weapon(WeaponBinding.To(pattern), setUp: w => w.weaponpix.SetActive(false));
        _scene.Frames(1);
        _scene.Game.Backend.PointerHeld = true;

        _scene.Frames(3);
        Assert.True(weapon.weaponpix.ActiveSelf);

        _scene.Frames(FramesToTop - 3 + 4);
        // This is held frame 49; frame 50, five frames or 0.1 s after the top, hides it.
        Assert.True(weapon.weaponpix.ActiveSelf);
        _scene.Frames(1);
        Assert.False(weapon.weaponpix.ActiveSelf);
        _scene.Frames(20);
        Assert.False(weapon.weaponpix.ActiveSelf);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(6)]
    [InlineData(7)]
    public void The_release_of_a_show_pattern_hides_the_picture(int pattern)
    {
        var weapon = _scene.Weapon(WeaponBinding.To(pattern));
        _scene.Frames(1);

        // Five frames reach only 10°, so the hiding comes from the release and not from the time
        // at the top.
        _scene.HoldAndRelease(5);

        Assert.False(weapon.weaponpix.ActiveSelf);
        Assert.False(GameData.isAttack);
    }

    private sealed class PairComparer : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) => MathF.Abs(x.Item1 - y.Item1) < 1e-4f && MathF.Abs(x.Item2 - y.Item2) < 1e-4f;

        /// <summary>
        /// Nearly equal pairs cannot be given matching hashes reliably, so a constant leaves the
        /// decision to Equals.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
