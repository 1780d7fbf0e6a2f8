using Manager.Data;
using Manager.Enums;
using Manager.Event;

namespace Manager;

// The end of a life: the game-over window, or a revive item spent and the run picked up where it was.
public partial class GameManger
{
    private const string WinGameoverCallName = "Win_Gameover";

    /// <summary>Opens the game-over window a moment after the death, unless the run has moved on by then.</summary>
    public void SetGameOver() => Invoke(WinGameoverCallName, winGameoverCall, GameOverDelay);

    /// <summary>The defeat sound, the best score brought up to date, and the game-over window with both numbers.</summary>
    public void Win_Gameover()
    {
        // The player went back to the menu, or was revived, while the window was on its way.
        if (gamestate != GameState.GameOver) return;
        var bus = EventManager.GetInstance();
        int bestBefore = GameData.MaxScore;
        bus.DispachEvent(EnemEvent.Game_MaxScore, null);
        bool newBest = GameData.MaxScore > bestBefore;
        // A run that beat the best ends on its fanfare, not the defeat: the two at once would muddy both.
        PlayEffect(newBest && newBestAudio != null ? newBestAudio : gameDefeatAudio);
        WriteNumber(overscore, GameData.Score);
        WriteNumber(maxscore, GameData.MaxScore);
        SetShown(newBestBadge, newBest);
        bus.DispachEvent(EnemEvent.UI_Win, UIName.UI_Win_GameOver);
    }

    /// <summary>Spends a revive item and continues the run.</summary>
    public void GameoverWait()
    {
        GameData.ReviveNum -= 1;
        int revives = GameData.ReviveNum;
        WriteNumber(_reviveNum, revives);
        WriteNumber(_reviveNum1, revives);
        EventManager.GetInstance().DispachEvent(EnemEvent.Game_Level, GameLevel.ContinueThisGameLevel);
    }

    /// <summary>
    /// Play again after a death: the field, the score and the duel stay as they were, the buttons are freed and
    /// the character comes back where it last walked.
    /// </summary>
    public virtual void Revive()
    {
        var bus = EventManager.GetInstance();
        bus.DispachEvent(EnemEvent.Game_stae, GameState.Refresh);
        bus.DispachEvent(EnemEvent.Game_stae, GameState.Playing);

        int backgroundSet = Random.Range(1, 5);
        ChangeBG(backgroundSet);
        _bgnum = backgroundSet;
        ShowReviveNotice();

        SetShown(_shieldzz, false);
        SetOpaqueWhite(_shieldNum);
        SetButtonSprite(ShieldImage, ShieldReadySprite);
        SetShown(_shotganzz, false);
        SetOpaqueWhite(_shotganNum);
        SetButtonSprite(ShotganImage, ShotganReadySprite);

        StartRoutine(IncRoleName, IncRole());
        GameData.isAttack = true;
        GameData.Kill = 0;
    }

    /// <summary>Ends a won run: the victory sound, every counting label frozen where it stands, the role controls off.</summary>
    public void ScoreSummary()
    {
        PlayEffect(m_GameVictory_audio);
        var store = GameDataAccess.GetInstance();
        if (store != null) store.CloseShow();
        SetEsayTouchState(false);
    }

    /// <summary>Does nothing: <see cref="SetMaxScore"/> keeps the best score.</summary>
    public void SeveHighestScore() { }

    /// <summary>Does nothing: <see cref="SetScore"/> keeps the score.</summary>
    public void AddScore(int m_score) { }
}
