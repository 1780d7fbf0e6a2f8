using Manager.Data;
using Manager.Enums;
using Manager.Event;

namespace Manager;

// The level commands: the level counter, and the reset of the field for a new run.
public partial class GameManger
{
    /// <summary>Carries out the level command boxed in <paramref name="data"/>; unknown commands are ignored.</summary>
    public void GamelevelSetting(object? data)
    {
        if (data is not GameLevel command) return;
        switch (command)
        {
            case GameLevel.SetLastGameLevel:
                LevelSetLast();
                break;
            case GameLevel.StartNextGameLevel:
                LevelStartNext();
                break;
            case GameLevel.InitGameLevel:
                LevelInit();
                break;
            case GameLevel.ContinueThisGameLevel:
                LevelContinue();
                break;
        }
    }

    public void LevelSetLast() => LastGameLevel = _gameLevel;

    public void LevelStartNext() => _gameLevel++;

    /// <summary>Picks the run up after a death at the level after the remembered one.</summary>
    public void LevelContinue()
    {
        _gameLevel = LastGameLevel + 1;
        Revive();
    }

    /// <summary>Clears the field and puts score, buttons, flags and scenery back for a new run.</summary>
    public void LevelInit()
    {
        StopSpawning();
        // The best score is the game-over window's to raise: a run left through the pause window, or a score
        // left stored by a session that ended mid-run, does not count.
        ClearAllGameObject();

        GameData.Score = 0;
        GameData.Kill = 0;
        int score = GameData.Score;
        WriteNumber(overscore, score);
        WriteNumber(gamescore, score);

        ResetShieldButton();
        ResetShotganButton();

        var spawnPoint = ElementOrNull(roleIncPos, 0);
        if (spawnPoint is not null && spawnPoint.GameObject != null) GameData.roleRevivePos = spawnPoint.Position;

        _gameLevel = 0;
        LastGameLevel = 0;

        // The first duel of a run begins standing still, with the player free to fire.
        GameData.isMove = false;
        GameData.isAttack = true;
        m_fireHeldAway = false;
        m_reviveHeldByPause = false;

        int backgroundSet = Random.Range(1, 5);
        ChangeBG(backgroundSet);
        _bgnum = backgroundSet;

        var bus = EventManager.GetInstance();
        bus.DispachEvent(EnemEvent.Game_Item, EventPayload.Pair(SceneNames.BackItem, ItemState.backgroundInit));
        bus.DispachEvent(EnemEvent.Game_Cloud, null);
    }
}
