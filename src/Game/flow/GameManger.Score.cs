using Manager.Data;
using Manager.Enums;
using Manager.Event;
using Manager.Interfaces;
using Platform.UI;

namespace Manager;

// Score and gold: the counters in the store and the labels that show them.
public partial class GameManger
{
    private const float CountSeconds = 1f;

    // One adapter per label the store counts into, re-pointed at the scene's label on every use.
    private readonly LabelCounter gamegoldCounter = new();
    private readonly LabelCounter shopgoldCounter = new();
    private readonly LabelCounter gamescoreCounter = new();

    /// <summary>Adds <paramref name="scorenum"/> to the score and shows it at once.</summary>
    public void SetScore(int scorenum)
    {
        var store = GameDataAccess.GetInstance();
        if (store == null) return;
        GameData.Score = store.Add_Num(GameData.Score, Counter(gamescoreCounter, gamescore), scorenum,
            false, false, CountSeconds, null, null, null);
    }

    /// <summary>Adds gold from the pair (amount, the panel whose counter shows it first); other panels are ignored.</summary>
    public void ChangeSetGold(object? data)
    {
        if (!EventPayload.TryGetPair(data, out int amount, out UIName target)) return;
        if (target == UIName.UI_Panel_Shop) SetGoldShop(amount);
        else if (target == UIName.UI_Panel_Game) SetGold(amount);
    }

    /// <summary>Adds gold, written to the game's counter and then the shop's.</summary>
    public void SetGold(int addnum) => AddGold(addnum, GameGoldCounter, ShopGoldCounter);

    /// <summary>Adds gold, written to the shop's counter and then the game's.</summary>
    public void SetGoldShop(int addnum) => AddGold(addnum, ShopGoldCounter, GameGoldCounter);

    /// <summary>Raises the best score to the score when the score is higher.</summary>
    public void SetMaxScore()
    {
        if (GameDataAccess.GetInstance() == null) return;
        int score = GameData.Score;
        if (GameData.MaxScore < score) GameData.MaxScore = score;
    }

    private ICounterLabel GameGoldCounter => Counter(gamegoldCounter, gamegold);

    private ICounterLabel ShopGoldCounter => Counter(shopgoldCounter, shopgold);

    private void AddGold(int addnum, ICounterLabel first, ICounterLabel second)
    {
        var store = GameDataAccess.GetInstance();
        if (store == null) return;
        GameData.Goldnum = store.Add_Num(GameData.Goldnum, first, addnum, false, false, CountSeconds, null, null, second);
    }

    /// <summary>
    /// Takes or adds shop gold: the shop's counter counts to the new total within a second, the game's shows
    /// it at once, and the stored total is capped.
    /// </summary>
    private void ChangeShopGold(int amount)
    {
        var store = GameDataAccess.GetInstance();
        if (store == null) return;
        GameData.Goldnum = store.Add_Num(GameData.Goldnum, ShopGoldCounter, amount, false, true, CountSeconds, null, null,
            GameGoldCounter);
    }

    private static ICounterLabel Counter(LabelCounter adapter, Label? label)
    {
        adapter.Target = label;
        return adapter;
    }
}
