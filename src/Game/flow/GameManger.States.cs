using Manager.Data;
using Manager.Enums;
using Manager.Event;

namespace Manager;

// The game-state machine and what entering each state does.
public partial class GameManger
{
    private const string GameoverWaitCallName = "GameoverWait";
    private const float GameOverDelay = 1.5f;

    // Boxed once: every listener of a dispatch shares the payload, and these go out on every pause and play.
    private static readonly object ControlsOn = true;
    private static readonly object ControlsOff = false;

    /// <summary>
    /// Moves the run to the state boxed in <paramref name="data"/>. Once the run is won or lost, pause and
    /// play requests still run their entry actions but leave the state as it is: only loading or the
    /// revive's refresh lead out of it.
    /// </summary>
    public void GameStateSetting(object? data)
    {
        if (data is not GameState requested) return;
        bool runEnded = gamestate is GameState.Victory or GameState.GameOver;
        switch (requested)
        {
            case GameState.Loading:
                gamestate = GameState.Loading;
                StateLoading();
                break;
            case GameState.Pause:
                if (!runEnded) gamestate = GameState.Pause;
                StatePause();
                break;
            case GameState.Playing:
                if (!runEnded) gamestate = GameState.Playing;
                StatePlaying();
                break;
            case GameState.Victory:
                gamestate = GameState.Victory;
                StateVictory();
                break;
            case GameState.GameOver:
                gamestate = GameState.GameOver;
                StateGameOver();
                break;
            case GameState.Refresh:
                gamestate = GameState.Refresh;
                break;
        }
        if (gamestate is not (GameState.Victory or GameState.GameOver)) GameData.gamenotpause = false;
    }

    public void StateLoading()
    {
        Time.TimeScale = 1f;
        SetGamePanelActive(false);
        // A revive still waiting from the run being left would spend an item and put the game panel back
        // over the menu; leaving for the menu ends that run for good.
        CancelInvoke(GameoverWaitCallName);
        m_reviveHeldByPause = false;
        StopSpawning();
    }

    public void StatePause()
    {
        Time.TimeScale = 0f;
        GameData.isGameStart = false;
        SetEsayTouchState(false);
    }

    public void StatePlaying()
    {
        Time.TimeScale = 1f;
        GameData.isGameStart = true;
        SetGamePanelActive(true);
        SetEsayTouchState(true);
        RunReviveHeldByPause();
    }

    public void StateVictory()
    {
        GameData.isGameStart = false;
        ScoreSummary();
    }

    public void StateGameOver()
    {
        SetShown(_shieldzz, true);
        SetShown(_shotganzz, true);
        if (GameData.ReviveNum > 0)
        {
            // The run is left as it is: the revive picks it up where the character fell.
            Invoke(GameoverWaitCallName, gameoverWaitCall, GameOverDelay);
            return;
        }
        GameData.isGameStart = false;
        SetGameOver();
        SetEsayTouchState(false);
    }

    /// <summary>
    /// The run stands still until the player acts: it is being played, the character is in the field and
    /// alive, and it stands before a tower with its fire window open. Then nothing flies, walks or waits to
    /// happen, so the run may be left for a moment, for the shop, and found as it was: no death can come
    /// while the player is away, and no revive can bring the run's screen back over another one.
    /// </summary>
    public bool RunWaitsOnPlayer =>
        gamestate == GameState.Playing && GameData.isGameStart && GameData.isAttack && !GameData.IsMove
        && player != null && player.GetComponent<Role>() is { isLive: true };

    /// <summary>Shows or hides the game panel together with the camera's background.</summary>
    public void SetGamePanelActive(bool isActive)
    {
        SetShown(gamepanel, isActive);
        SetShown(CamersBG, isActive);
    }

    /// <summary>Switches the on-screen role controls; the built-in touch control has none to switch.</summary>
    public void SetEsayTouchState(bool isActive)
    {
        if (m_RoleConEnem == RoleConEnem.Null) return;
        EventManager.GetInstance().DispachEvent(EnemEvent.Game_RoleController, isActive ? ControlsOn : ControlsOff);
    }

    // The revive waits in game time, so a pause holds it; but a pause asked for in the very frame it falls
    // due comes too late to hold the call. Then it waits for the run to be continued: run at once, it would
    // put the run back into play under the open pause window.
    private void CallGameoverWait()
    {
        if (Time.TimeScale == 0f)
        {
            m_reviveHeldByPause = true;
            return;
        }
        GameoverWait();
    }

    private void RunReviveHeldByPause()
    {
        if (!m_reviveHeldByPause) return;
        m_reviveHeldByPause = false;
        GameoverWait();
    }
}
