using Manager.Controller;
using Manager.Data;
using Manager.Event;
using Platform;
using Platform.Graphics;

// Raising the weapon and showing the aim while the pointer is held.
public partial class Attack
{
    /// <summary>Straight up: the weapon rises toward it and never past it.</summary>
    private const float TopAngle = 90f;

    /// <summary>A draining fill at or under this shows as empty.</summary>
    private const float DrainFloor = 0.05f;

    private const float FixClearDelay = 0.1f;

    private const float FillRising = 1f;
    private const float FillDraining = 2f;

    // The pointer button, and on a TV box the remote's OK too: otherwise the remote could never fire.
    private bool PointerHeld => FireButton.IsHeld(Input);

    private bool PointerReleased => FireButton.IsReleased(Input);

    /// <summary>Turns the weapon up by at most <see cref="angleSpeed"/> and returns the aim angle; nothing lowers it here.</summary>
    private float RaiseWeapon()
    {
        SetAim(Angles.RotateTowards(AimAngle, TopAngle, angleSpeed));
        SoundCharge(AimAngle);
        return AimAngle;
    }

    /// <summary>
    /// The charge tone: one step of <see cref="chargeTones"/> each time the aim passes another tenth of the way
    /// up, so its pitch climbs with the weapon. A hold that did not go on from the last frame starts again
    /// from the bottom step. It sounds in game time only: a paused run raises nothing.
    /// </summary>
    private void SoundCharge(float angle)
    {
        var tones = chargeTones;
        int frame = Time.FrameCount;
        bool holdGoesOn = m_chargeFrame == frame - 1 || m_chargeFrame == frame;
        m_chargeFrame = frame;
        if (tones is null || tones.Length == 0) return;
        int step = angle >= TopAngle ? tones.Length - 1 : (int)(Math.Clamp(angle, 0f, TopAngle) / TopAngle * tones.Length);
        step = Math.Clamp(step, 0, tones.Length - 1);
        if (holdGoesOn && step == m_chargeStep) return;
        m_chargeStep = step;
        // Each (channel, clip) pair is one shared payload, so a step sends nothing new.
        EventManager.GetInstance().DispachEvent(EnemEvent.Audio_Playclip, EventPayload.Pair(AudioChannels.Effects, tones[step]));
    }

    /// <summary>
    /// The fill-style aim picture: it fills as the weapon rises; once at the top it drains from the other side
    /// by the frame time, about a second from full, so a long hold shows its own timeout.
    /// </summary>
    private void AimWithFill(ref float rise, ref float drain)
    {
        if (!PointerHeld) return;
        float z = RaiseWeapon();
        var renderer = WeaponRenderer;
        if (z < TopAngle)
        {
            if (z != 0f) rise = z / TopAngle;
            renderer.SetFloat(SpriteRenderer.FillOriginProperty, FillRising);
            renderer.SetFloat(SpriteRenderer.FillAmountProperty, rise);
            return;
        }
        drain = drain > DrainFloor ? drain - Time.DeltaTime : 0f;
        renderer.SetFloat(SpriteRenderer.FillOriginProperty, FillDraining);
        renderer.SetFloat(SpriteRenderer.FillAmountProperty, drain);
    }

    /// <summary>The show-style aim picture: shown while the weapon rises, gone a moment after it reaches the top.</summary>
    private void AimWithShow()
    {
        if (!PointerHeld) return;
        float z = RaiseWeapon();
        if (z < TopAngle)
        {
            weaponpix.SetActive(true);
            return;
        }
        // Once hidden there is nothing more to ask for; asking again on every frame at the top would only
        // pile up delayed calls that all do the same.
        if (weaponpix.ActiveSelf && !IsInvoking(nameof(FixCLear))) Invoke(nameof(FixCLear), static (Attack self) => self.FixCLear(), FixClearDelay);
    }

    /// <summary>Closes the fire window; the next one is opened by the duel, not by the weapon.</summary>
    private static void CloseFireWindow() => GameData.isAttack = false;
}
