using System.Numerics;
using Manager.Data;
using Platform;
using Platform.Physics;

namespace Manager;

// What a killed enemy leaves behind, and the explosions a shot sets off.
public partial class GameManger
{
    private const int ShieldPickup = 1;
    private const int GoldPickup = 2;
    private const int MultiplyPickup = 3;

    // Closed ranges of the reward draws. About one kill in twenty gets a bonus draw at all.
    private const int BonusRollMax = 999;
    private const int BonusFrom = 551;
    private const int BonusTo = 599;
    private const int BonusKindMax = 9;
    private const int ShieldFromKind = 6;
    private const int MultiplyToKind = 4;
    private const int FewestCoins = 2;
    private const int MostCoins = 7;
    private const int CoinPushAcrossMin = 10;
    private const int CoinPushAcrossMax = 39;
    private const int CoinPushUpMin = 10;
    private const int CoinPushUpMax = 79;

    // Every pickup hops up and back toward the player's side of the field.
    private static readonly Vector2 BonusPush = new(-50f, 200f);
    private const float CoinPushAcrossBase = -50f;
    private const float CoinPushUpBase = 200f;

    /// <summary>Counts the kill and throws out the reward of the dying enemy: coins, and now and then a bonus pickup.</summary>
    public void CreateReward(GameObject obj)
    {
        GameData.Kill++;

        if (Draw(1, BonusRollMax) is >= BonusFrom and <= BonusTo)
        {
            int kind = Draw(1, BonusKindMax);
            // No second shield while one is up, and no double gold on top of double gold.
            if (!GameData.hasShield && kind >= ShieldFromKind) CreateShield(obj);
            else if (kind <= MultiplyToKind && !GameData.isDoubleGold) CreateMultiply(obj);
        }

        int coins = Draw(FewestCoins, MostCoins);
        for (int i = 0; i < coins; i++)
        {
            int forcex = Draw(CoinPushAcrossMin, CoinPushAcrossMax);
            int forcey = Draw(CoinPushUpMin, CoinPushUpMax);
            // Equal pushes get one more upward draw, and that one stands whatever it is.
            if (forcex == forcey) forcey = Draw(CoinPushUpMin, CoinPushUpMax);
            CreateGold(obj, forcex, forcey);
        }
    }

    public void CreateShield(GameObject obj) => ThrowPickup(ShieldPickup, obj, BonusPush);

    public void CreateMultiply(GameObject obj) => ThrowPickup(MultiplyPickup, obj, BonusPush);

    /// <summary>Throws out one coin, named by its item name so that state broadcasts and lookups find it.</summary>
    public void CreateGold(GameObject obj, int forcex, int forcey)
    {
        var coin = ThrowPickup(GoldPickup, obj, new Vector2(forcex + CoinPushAcrossBase, forcey + CoinPushUpBase));
        var item = coin?.GetComponent<ItemsManger>();
        if (item != null) coin!.Name = item.ItemName;
    }

    /// <summary>Sets off the explosion effect at <paramref name="pos"/>, on its own in the scene.</summary>
    public void CreateBoo(Vector3 pos)
    {
        var effect = ElementOrNull(pixs, 0);
        if (effect is not null) Incubator.GetInstance().GameObj_Incubator(effect, AsPlace(pos), null);
    }

    private GameObject? ThrowPickup(int templateIndex, GameObject obj, Vector2 push)
    {
        var template = ElementOrNull(items, templateIndex);
        if (template is null || obj is null) return null;
        var pickup = Incubator.GetInstance().GameObj_Incubator(template, AsPlace(obj.Transform.Position), null);
        var body = pickup.GetComponent<RigidBody>();
        if (body != null) body.AddForce(push);
        return pickup;
    }

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    private int Draw(int min, int max) => Random.Range(min, max + 1);
}
