using System.Numerics;
using Manager.Data;
using Platform;
using Platform.Graphics;
using Platform.Physics;

// The seven fire patterns. Each is called once per raise of the character's attack event: it aims while the
// pointer is held and fires in the frame the pointer is released.
public partial class Attack
{
    /// <summary>The beam's ray reaches well past any tower on the screen.</summary>
    private const float BeamRayLength = 100f;

    /// <summary>Pattern five's outer shots leave this far either side of the aim.</summary>
    private const float FanSpread = 30f;

    /// <summary>Pattern five fires these three shots on every release.</summary>
    private const int FanShots = 3;

    /// <summary>A beam volley is one beam, however many extras the shotgun armed.</summary>
    private const int BeamShots = 1;

    /// <summary>Which operation <see cref="VolleyCall"/> runs: the number in its name, 1 to 7.</summary>
    public int volleyPattern = 1;

    /// <summary>The listener for the character's attack event: runs the operation <see cref="volleyPattern"/> names.</summary>
    public Action<GameObject?> VolleyCall => Volley;

    private void Volley(GameObject? _)
    {
        switch (volleyPattern)
        {
            case 1: AttackToOne(); break;
            case 2: AttackToTwo(); break;
            case 3: AttackToThree(); break;
            case 4: AttackToFour(); break;
            case 5: AttackToFive(); break;
            case 6: AttackToSix(); break;
            default: AttackToSeven(); break;
        }
    }

    /// <summary>A character bound to this pattern cannot fire.</summary>
    public void AttackToOne() { }

    /// <summary>One shot, or with the shotgun armed a rising series; fill-style aim.</summary>
    public void AttackToTwo()
    {
        isshootting = false;
        AimWithFill(ref pix, ref pix1);
        if (!PointerReleased) return;
        WeaponRenderer.SetFloat(SpriteRenderer.FillAmountProperty, 0f);
        if (isAttacktoSeven) isshootting = true;
        else
        {
            SingleShot(AimAngle);
            SetRest();
            pix1 = 1f;
            PlayFireSound();
        }
        SetVolleyCount(VolleyShots);
        CloseFireWindow();
    }

    /// <summary>One shot, or with the shotgun armed a rising series; show-style aim.</summary>
    public void AttackToThree()
    {
        isshootting = false;
        AimWithShow();
        if (!PointerReleased) return;
        if (isAttacktoSeven) isshootting = true;
        else
        {
            SingleShot(AimAngle);
            SetRest();
            PlayFireSound();
        }
        SetVolleyCount(VolleyShots);
        CloseFireWindow();
        weaponpix.SetActive(false);
    }

    /// <summary>
    /// One beam laid along the aim. It is not launched: it is revealed where it was made. A ray along the aim
    /// finds the point on a tower where the beam's explosion will show.
    /// </summary>
    public void AttackToFour()
    {
        AimWithFill(ref pix2, ref pix3);
        if (!PointerReleased) return;
        isAttacktoSeven = false;
        var direction = attackpoint.Right;
        // The ray runs along the beam's line but from level with the hand: at the closest duels a long weapon's
        // muzzle already pokes into the tower, and a ray starting inside it passes through and marks nothing,
        // which would leave the burst wherever an earlier shot put the mark.
        var muzzle = attackpoint.Position;
        var origin = muzzle - direction * Vector3.Dot(muzzle - Transform.Position, direction);
        if (Engine.Physics.RayCast(new(origin.X, origin.Y), new(direction.X, direction.Y), BeamRayLength, out RayCastHit hit)
            && hit.Tag == GameData.tower)
        {
            GameData.booPostion = new(hit.Point.X, hit.Point.Y, 0f);
        }
        WeaponRenderer.SetFloat(SpriteRenderer.FillAmountProperty, 0f);
        Scene.Clone(bullet, attackpoint.Position, AimAngle);
        SetRest();
        pix3 = 1f;
        PlayFireSound();
        // Counting the shotgun's extras here would wait for beams that were never fired, and the volley's
        // outcome (and with it the enemy's answer) would never come.
        SetVolleyCount(BeamShots);
        CloseFireWindow();
    }

    /// <summary>A fan of three shots, at the aim and 30° either side, with one sound.</summary>
    public void AttackToFive()
    {
        AimWithFill(ref pix4, ref pix5);
        if (!PointerReleased) return;
        WeaponRenderer.SetFloat(SpriteRenderer.FillAmountProperty, 0f);
        float z = AimAngle;
        SingleShot(z);
        SingleShot(z + FanSpread);
        SingleShot(z - FanSpread);
        SetRest();
        pix5 = 1f;
        PlayFireSound();
        // The three shots are the volley: without a count its outcome would never be reported.
        SetVolleyCount(FanShots);
        CloseFireWindow();
    }

    /// <summary>A falling series whose length grows with the kill count: 3, 5, 9 or 11 shots.</summary>
    public void AttackToSix()
    {
        isshootting = false;
        AimWithShow();
        if (!PointerReleased) return;
        isshootting = true;
        isAttacktoSix = true;
        bulletNum = 3;
        if (GameData.Kill % 4 == 3) bulletNum += 2;
        if (GameData.Kill % 9 == 8) bulletNum += 6;
        SetVolleyCount(VolleyShots);
        CloseFireWindow();
        weaponpix.SetActive(false);
    }

    /// <summary>A rising series of shots.</summary>
    public void AttackToSeven()
    {
        isshootting = false;
        AimWithShow();
        if (!PointerReleased) return;
        isshootting = true;
        isAttacktoSeven = true;
        SetVolleyCount(VolleyShots);
        CloseFireWindow();
        weaponpix.SetActive(false);
    }
}
