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

    private const int DoubleGoldNotice = 0;
    private const int ShieldNotice = 1;
    private const int MissNotice = 2;
    private const int GoldLossNotice = 3;

    private const float NoticeSeconds = 1f;
    private const float DoubleGoldAfterNotice = 10f;
    private const float MissSoundDelay = 0.6f;

    private const int ShieldInUseSprite = 1;
    private const int ShotganUsedSprite = 3;

    // Boxed once: every sound effect goes out on the same channel.
    private static readonly object EffectChannel = 2;

    /// <summary>Gold pickups pay double for the next eleven seconds of play.</summary>
    public void SetDoubleGold()
    {
        ShowNotice(DoubleGoldNotice, true);
        PlayEffect(_GSaudio);
        GameData.isDoubleGold = true;
        StartRoutine(DoubleGoldTimerName, DoubleGoldTimer());
    }

    public IEnumerator DoubleGoldTimer()
    {
        yield return Wait.Seconds(NoticeSeconds);
        ShowNotice(DoubleGoldNotice, false);
        yield return Wait.Seconds(DoubleGoldAfterNotice);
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

    public IEnumerator RoleShieldTimer()
    {
        yield return Wait.Seconds(NoticeSeconds);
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
    }

    /// <summary>A volley ended without a hit: the miss notice, and a moment later its sound.</summary>
    public void SetRoleMiss()
    {
        ShowNotice(MissNotice, true);
        StartRoutine(RoleMissTimerName, RoleMissTimer());
    }

    public IEnumerator RoleMissTimer()
    {
        yield return Wait.Seconds(MissSoundDelay);
        PlayEffect(_nokill);
        yield return Wait.Seconds(NoticeSeconds);
        ShowNotice(MissNotice, false);
        StopRoutines(RoleMissTimerName);
    }

    public void SetGoldLoss()
    {
        ShowNotice(GoldLossNotice, true);
        StartRoutine(GoldLossTimerName, GoldLossTimer());
    }

    public IEnumerator GoldLossTimer()
    {
        yield return Wait.Seconds(NoticeSeconds);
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
        EventManager.GetInstance().DispachEvent(EnemEvent.Audio_Playclip, EventPayload.Pair(EffectChannel, clip));
}
