using Manager.Controller;
using Manager.Data;
using Manager.Enums;
using Manager.Event;
using Platform.Input;

namespace Manager;

// Start-up before the first frame, the per-frame step and the TV start page.
public partial class GameManger
{
    /// <summary>The first character's article name, owned from the first launch.</summary>
    public const string FirstRoleKey = "role1";

    protected override void Start()
    {
        var bus = EventManager.GetInstance();
        bus.DispachEvent(EnemEvent.Game_Level, GameLevel.InitGameLevel);
        bus.DispachEvent(EnemEvent.Game_stae, GameState.Loading);

        GameData.roleConEnem = m_RoleConEnem;

        int gold = GameData.Goldnum;
        WriteNumber(gamegold, gold);
        WriteNumber(shopgold, gold);
        WriteNumber(gamescore, GameData.Score);
        int shields = GameData.ShieldNum;
        WriteNumber(_shieldNum, shields);
        WriteNumber(_shieldNum1, shields);
        int revives = GameData.ReviveNum;
        WriteNumber(_reviveNum, revives);
        WriteNumber(_reviveNum1, revives);
        ResetShieldButton();

        int shotguns = GameData.ShotganNum;
        WriteNumber(_shotganNum, shotguns);
        WriteNumber(_shotganNum1, shotguns);
        ResetShotganButton();

        // The first character is everyone's from the start; the shop sells the others.
        GameDataAccess.GetInstance()?.SetIntData(FirstRoleKey, 1);

        switch (m_RoleConEnem)
        {
            case RoleConEnem.TV:
                // The remote has its own pause (Escape), and navigation waits until the start page is dismissed.
                SetShown(TVPauseButton, false);
                SetShown(TVHand, false);
                SetShown(TVInputManger, false);
                SetShown(TVPage, true);
                break;
            case RoleConEnem.Phone:
                SetShown(TVHand, false);
                SetShown(TVInputManger, false);
                SetShown(TVPage, false);
                break;
        }
    }

    protected override void Update()
    {
        if (m_RoleConEnem == RoleConEnem.TV && TVPage != null && TVPage.ActiveSelf && OkReleased()) OpenTVCon();
        bool runShown = gamepanel != null && gamepanel.ActiveSelf;
        HoldFireWhileAway(runShown);
        if (runShown && GameData.isGameStart) InvokeGameLevel(_gameLevel);
    }

    /// <summary>
    /// A run left for another screen (the shop's shortcuts leave it standing) keeps its fire window shut until
    /// its own screen is back: the character's controls fire at any touch, or any OK, that no UI element
    /// takes, and a touch meant for the shop must not start a duel nobody sees.
    /// </summary>
    private void HoldFireWhileAway(bool runShown)
    {
        if (!runShown)
        {
            if (gamestate == GameState.Playing && GameData.isGameStart && GameData.isAttack)
            {
                GameData.isAttack = false;
                m_fireHeldAway = true;
            }
            return;
        }
        if (!m_fireHeldAway) return;
        m_fireHeldAway = false;
        if (gamestate == GameState.Playing) GameData.isAttack = true;
    }

    /// <summary>Leaves the TV start page for remote navigation of the menus.</summary>
    public void OpenTVCon()
    {
        SetShown(TVPage, false);
        SetShown(TVHand, true);
        SetShown(TVInputManger, true);
    }

    // On release rather than press, so the same press cannot also reach the menu that the page uncovers.
    private bool OkReleased() =>
        RemoteKeys.AnyReleased(Input, RemoteKeys.Ok) || (MIOkKeyCode != Key.None && Input.GetKeyUp(MIOkKeyCode));
}
