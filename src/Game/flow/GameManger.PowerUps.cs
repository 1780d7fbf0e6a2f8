using System.Collections;
using Manager.Data;
using Manager.Event;
using Platform.Audio;
using Platform.Graphics;
using Platform.Routines;

namespace Manager;

// The timed power-ups (double gold, the shield), the shotgun count, and the notices that go with them.
public partial class GameManger
{
    private const string DoubleGoldTimerName = "DoubleGoldTimer";
    private const string RoleShieldTimerName = "RoleShieldTimer";
    private const string RoleMissTimerName = "RoleMissTimer";
    private const string GoldLossTimerName = "GoldLossTimer";
    private const string RoleShotganTimerName = "RoleShotganTimer";
    private const string ReviveNoticeTimerName = "ReviveNoticeTimer";

    private const int DoubleGoldNotice = 0;
    private const int ShieldNotice = 1;
    private const int MissNotice = 2;
    private const int GoldLossNotice = 3;
    private const int ShotganNotice = 4;
    private const int ReviveNotice = 5;

    private const float NoticeSeconds = 1f;
    private const float DoubleGoldAfterNotice = 10f;
    private const float MissSoundDelay = 0.6f;

    private const int ShieldInUseSprite = 1;
    private const int ShotganUsedSprite = 3;


    // The timers' steps, written on first use: a timer started again in play allocates nothing.
    private TimedSteps? doubleGoldTimer;
    private TimedSteps? roleShieldTimer;
    private TimedSteps? roleMissTimer;
    private TimedSteps? goldLossTimer;
    private TimedSteps? roleShotganTimer;
    private TimedSteps? reviveNoticeTimer;

    /// <summary>Gold pickups pay double for the next eleven seconds of play.</summary>
    public void SetDoubleGold()
    {
        ShowNotice(DoubleGoldNotice, true);
        PlayEffect(_GSaudio);
        GameData.isDoubleGold = true;
        StartRoutine(DoubleGoldTimerName, DoubleGoldTimer());
    }

    /// <summary>The notice goes after a second, and the double gold ten seconds later.</summary>
    public IEnumerator DoubleGoldTimer() => (doubleGoldTimer ??= new TimedSteps()
        .Wait(NoticeSeconds).Call(HideDoubleGoldNotice)
        .Wait(DoubleGoldAfterNotice).Call(EndDoubleGold)).Start();

    private void HideDoubleGoldNotice() => ShowNotice(DoubleGoldNotice, false);

    private void EndDoubleGold()
    {
        GameData.isDoubleGold = false;
        // The first timer to end ends them all: a second pickup does not stretch the time.
        StopRoutines(DoubleGoldTimerName);
    }

    /// <summary>The player raised a shield: one item used, the button covered until the shield breaks.</summary>
    public void SetRoleShield()
    {
        ShowNotice(ShieldNotice, true);
        GameData.ShieldNum -= 1;
        WriteShieldCount();
        SetShown(_shieldzz, true);
        SetButtonSprite(ShieldImage, ShieldInUseSprite);
        PlayEffect(_GSaudio);
        StartRoutine(RoleShieldTimerName, RoleShieldTimer());
    }

    /// <summary>The shield notice goes after a second.</summary>
    public IEnumerator RoleShieldTimer() =>
        (roleShieldTimer ??= new TimedSteps().Wait(NoticeSeconds).Call(EndShieldNotice)).Start();

    private void EndShieldNotice()
    {
        ShowNotice(ShieldNotice, false);
        StopRoutines(RoleShieldTimerName);
    }

    /// <summary>The raised shield is used up: the button is free for the next one.</summary>
    public void ActiveShield()
    {
        SetShown(_shieldzz, false);
        SetOpaqueWhite(_shieldNum);
        SetButtonSprite(ShieldImage, ShieldReadySprite);
    }

    /// <summary>A shield pickup reached the character or the wall: one more shield item.</summary>
    public void AddShieldNum()
    {
        GameData.ShieldNum += 1;
        WriteShieldCount();
    }

    /// <summary>A shotgun volley was armed: one item used, the button covered and its counter yellow.</summary>
    public void SetRoleShotganNum()
    {
        GameData.ShotganNum -= 1;
        int shotguns = GameData.ShotganNum;
        WriteNumber(_shotganNum, shotguns);
        WriteNumber(_shotganNum1, shotguns);
        if (_shotganNum != null) _shotganNum.Color = new Color(1f, 1f, 0f, _shotganNum.Color.A);
        SetButtonSprite(ShotganImage, ShotganUsedSprite);
        SetShown(_shotganzz, true);
        // A banner and the power-up sound, as the shield gets: arming the shotgun is a moment of its own.
        ShowNotice(ShotganNotice, true);
        PlayEffect(_GSaudio);
        StartRoutine(RoleShotganTimerName, RoleShotganTimer());
    }

    /// <summary>The shotgun's banner goes after a second.</summary>
    public IEnumerator RoleShotganTimer() =>
        (roleShotganTimer ??= new TimedSteps().Wait(NoticeSeconds).Call(EndShotganNotice)).Start();

    private void EndShotganNotice()
    {
        ShowNotice(ShotganNotice, false);
        StopRoutines(RoleShotganTimerName);
    }

    /// <summary>
    /// A revive item was spent: its banner and the power-up sound for a second, so the return and the new
    /// scenery behind it read as the item at work rather than a cut.
    /// </summary>
    public void ShowReviveNotice()
    {
        ShowNotice(ReviveNotice, true);
        PlayEffect(_GSaudio);
        StopRoutines(ReviveNoticeTimerName);
        StartRoutine(ReviveNoticeTimerName, ReviveNoticeTimer());
    }

    private IEnumerator ReviveNoticeTimer() =>
        (reviveNoticeTimer ??= new TimedSteps().Wait(NoticeSeconds).Call(EndReviveNotice)).Start();

    private void EndReviveNotice()
    {
        ShowNotice(ReviveNotice, false);
        StopRoutines(ReviveNoticeTimerName);
    }

    /// <summary>A volley ended without a hit: the miss notice, and a moment later its sound.</summary>
    public void SetRoleMiss()
    {
        ShowNotice(MissNotice, true);
        StartRoutine(RoleMissTimerName, RoleMissTimer());
    }

    /// <summary>The miss sound a moment after the miss, and the notice gone a second after that.</summary>
    public IEnumerator RoleMissTimer() => (roleMissTimer ??= new TimedSteps()
        .Wait(MissSoundDelay).Call(PlayMissSound)
        .Wait(NoticeSeconds).Call(EndMissNotice)).Start();

    private void PlayMissSound() => PlayEffect(_nokill);

    private void EndMissNotice()
    {
        ShowNotice(MissNotice, false);
        StopRoutines(RoleMissTimerName);
    }

    public void SetGoldLoss()
    {
        ShowNotice(GoldLossNotice, true);
        StartRoutine(GoldLossTimerName, GoldLossTimer());
    }

    /// <summary>The gold-loss notice goes after a second.</summary>
    public IEnumerator GoldLossTimer() =>
        (goldLossTimer ??= new TimedSteps().Wait(NoticeSeconds).Call(EndGoldLossNotice)).Start();

    private void EndGoldLossNotice()
    {
        ShowNotice(GoldLossNotice, false);
        StopRoutines(GoldLossTimerName);
    }

    private void WriteShieldCount()
    {
        int shields = GameData.ShieldNum;
        WriteNumber(_shieldNum, shields);
        WriteNumber(_shieldNum1, shields);
    }

    private void ShowNotice(int notice, bool shown) => SetShown(ElementOrNull(_uipixs, notice), shown);

    private static void PlayEffect(AudioClip? clip) =>
        EventManager.GetInstance().DispachEvent(EnemEvent.Audio_Playclip, EventPayload.Pair(AudioChannels.Effects, clip));
}
