/*
 * Checks what a reward event throws out for a dead enemy: the number of coins, the bonus pickup,
 * the pushes they get and the kill count, and also where an explosion appears. SeedWhere finds a
 * seed with the wanted draws, Reward reseeds the engine's random source with it and sends the
 * event, and RewardPlan.For returns the same draws for comparison. The plan must therefore make
 * the controller's draws with the same ranges and in the same order. A draw added, dropped or
 * moved on one side shifts all that follow it.
 */
using System.Numerics;
using Manager.Data;
using Manager.Event;
using Platform;
using Platform.Physics;

namespace Game.Tests.Flow;

/// <summary>
/// Rewards under a seeded random source. Each test picks a seed whose draws give the case it wants, by
/// replaying the reward's draws (bonus roll, bonus kind, coin count, then each coin's pushes) on a source of
/// the same seed, and then checks what the controller threw out against that replay.
/// </summary>
public sealed class RewardTests : IDisposable
{
    private const float Step = GameTime.FixedStep;
    private static readonly Vector3 EnemyAt = new(3f, 2f, 0f);

    private readonly FieldKit _kit = new();
    private readonly GameObject _enemy;

    public RewardTests()
    {
        _kit.Flow.Begin();
        _enemy = _kit.Game.Scene.CreateObject("dying enemy");
        _enemy.Transform.Position = EnemyAt;
    }

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// Kinds 6 and 9 give a shield, 1, 2 and 4 give double gold, and 5 gives nothing. A running
    /// bonus blocks only its own pickup: kind 1 still gives double gold with a shield up, and kind
    /// 6 still gives a shield during double gold. Coins fall either way.
    /// </summary>
    [Theory]
    [InlineData(6, false, false, true, false)]
    [InlineData(9, false, false, true, false)]
    [InlineData(7, true, false, false, false)]
    [InlineData(5, false, false, false, false)]
    [InlineData(2, false, false, false, true)]
    [InlineData(4, false, false, false, true)]
    [InlineData(1, true, false, false, true)]
    [InlineData(2, false, true, false, false)]
    [InlineData(6, false, true, true, false)]
    public void A_bonus_draw_gives_a_shield_or_double_gold_unless_that_one_is_already_running(
        int kind, bool shieldUp, bool doubleGold, bool shield, bool multiply)
    {
        // Set before the event, because the coins and pickups are counted right after it without a
        // frame in between.
        GameData.hasShield = shieldUp;
        GameData.isDoubleGold = doubleGold;

        var plan = Reward(SeedWhere(p => p.Kind == kind));

        Assert.Equal(shield ? 1 : 0, _kit.Named(FieldKit.ShieldName).Count);
        Assert.Equal(multiply ? 1 : 0, _kit.Named(FieldKit.MultiplyName).Count);
        Assert.Equal(plan.Coins.Count, _kit.Named("Gold").Count);
    }

    [Theory]
    [InlineData(550)]
    [InlineData(551)]
    [InlineData(599)]
    [InlineData(600)]
    public void Only_a_roll_from_551_to_599_earns_a_bonus_draw(int roll)
    {
        bool bonus = roll is >= 551 and <= 599;

        // Within the bonus range the seed must also draw kind 6. A kind such as 5 drops nothing,
        // which would look the same as a roll that earned no bonus.
        var plan = Reward(SeedWhere(p => p.Roll == roll && (!bonus || p.Kind == 6)));

        Assert.Equal(bonus ? 1 : 0, _kit.Named(FieldKit.ShieldName).Count);
        Assert.Empty(_kit.Named(FieldKit.MultiplyName));
        Assert.InRange(plan.Coins.Count, 2, 7);
        Assert.Equal(plan.Coins.Count, _kit.Named("Gold").Count);
    }

    [Fact]
    public void Every_kill_is_counted_and_leaves_two_to_seven_coins()
    {
        var counts = new HashSet<int>();
        for (int kill = 1; kill <= 60; kill++)
        {
            // Coins of earlier kills are still in the scene, so the count for this kill is a
            // difference.
            int before = _kit.Named("Gold").Count;
            FlowScene.Send(EnemEvent.Game_Reward, _enemy);
            int coins = _kit.Named("Gold").Count - before;
            Assert.InRange(coins, 2, 7);
            counts.Add(coins);
            Assert.Equal(kill, GameData.Kill);
        }
        // Sixty kills see every count from two to seven.
        Assert.Equal(6, counts.Count);
    }

    [Fact]
    public void Coins_hop_up_and_back_with_the_pushes_drawn_for_them()
    {
        // Without a bonus draw there are only coins to compare, and at least four of them give the
        // pairing by index something to prove.
        var plan = Reward(SeedWhere(p => p.Kind is null && p.Coins.Count >= 4));
        var coins = _kit.Named("Gold");
        Assert.Equal(plan.Coins.Count, coins.Count);
        Assert.All(coins, c => Assert.Equal(EnemyAt, c.Transform.Position));

        // The coins lie at the enemy's position until this step turns their pushes into velocity.
        _kit.Frames(1);

        for (int i = 0; i < coins.Count; i++)
        {
            // Across is drawn from 10 to 39 and up from 10 to 79. Draws of 25 and 60 become a push
            // of (-25, 260), which is back and up.
            var (across, up) = (plan.Coins[i].Across - 50f, plan.Coins[i].Up + 200f);
            Assert.InRange(across, -40f, -11f);
            Assert.InRange(up, 210f, 279f);
            AssertPushed(coins[i], new Vector2(across, up));
        }
    }

    [Fact]
    public void A_bonus_pickup_is_pushed_up_and_back_by_a_fixed_amount()
    {
        Reward(SeedWhere(p => p.Kind == 6));
        _kit.Frames(1);

        // At a step of 0.02 s this push gives a velocity of (-1, 4).
        AssertPushed(Assert.Single(_kit.Named(FieldKit.ShieldName)), new Vector2(-50f, 200f));
    }

    [Fact]
    public void Equal_pushes_draw_the_upward_push_once_more()
    {
        // Looks for a first coin with draws such as 20, 20 and then 35, which is pushed by (-30,
        // 235).
        var plan = Reward(SeedWhere(p => p.Kind is null && p.Coins[0].Redrawn && p.Coins[0].Up != p.Coins[0].Across));
        _kit.Frames(1);

        AssertPushed(_kit.Named("Gold")[0], new Vector2(plan.Coins[0].Across - 50f, plan.Coins[0].Up + 200f));
    }

    [Fact]
    public void A_second_equal_draw_stands()
    {
        // Looks for draws such as 20, 20 and 20 again. The redraw happens once and does not loop,
        // so the push is (-30, 220).
        var plan = Reward(SeedWhere(p => p.Kind is null && p.Coins[0].Redrawn && p.Coins[0].Up == p.Coins[0].Across));
        _kit.Frames(1);

        var first = plan.Coins[0];
        AssertPushed(_kit.Named("Gold")[0], new Vector2(first.Across - 50f, first.Across + 200f));
        // Every coin after it still took its own draws.
        Assert.Equal(plan.Coins.Count, _kit.Named("Gold").Count);
    }

    [Fact]
    public void An_explosion_is_set_off_where_the_shot_burst()
    {
        FlowScene.Send(EnemEvent.Game_Boo, new Vector3(2f, -1f, 7f));

        var boom = Assert.Single(_kit.Named(FieldKit.BoomName));
        // The burst was sent with a depth of 7, but the explosion lies at depth 0.
        Assert.Equal(new Vector3(2f, -1f, 0f), boom.Transform.Position);
        Assert.Null(boom.Transform.Parent);
    }

    private RewardPlan Reward(int seed)
    {
        // Must come right before the event, since any draw in between would shift the reward's
        // own. The plan rolls on a separate source and leaves the engine's alone.
        _kit.Game.Engine.Random.Reseed(seed);
        FlowScene.Send(EnemEvent.Game_Reward, _enemy);
        return RewardPlan.For(seed);
    }

    private static int SeedWhere(Func<RewardPlan, bool> wanted)
    {
        // Returns the lowest seed that fits. The limit makes an impossible wish fail with an
        // exception instead of searching without end.
        for (int seed = 0; seed < 2_000_000; seed++)
        {
            if (wanted(RewardPlan.For(seed))) return seed;
        }
        throw new InvalidOperationException("No seed gives the wanted draws.");
    }

    // A weightless body pushed for one step moves at force × step (mass 1) and has moved that much times the step.
    private static void AssertPushed(GameObject pickup, Vector2 force)
    {
        var velocity = pickup.GetComponent<RigidBody>()!.Velocity;
        // Compares to three decimals, which leaves room for float rounding.
        Assert.Equal(force.X * Step, velocity.X, 3);
        Assert.Equal(force.Y * Step, velocity.Y, 3);
    }

    /// <summary>The reward's draws for one seed, in the order the controller makes them.</summary>
    private sealed record RewardPlan(int Roll, int? Kind, List<CoinPlan> Coins)
    {
        public static RewardPlan For(int seed)
        {
            var dice = new RandomSource(seed);
            int roll = dice.Range(1, 1000);
            // The kind is drawn only for a bonus roll. Otherwise the next draw already is the coin
            // count.
            int? kind = roll is >= 551 and <= 599 ? dice.Range(1, 10) : null;
            // The upper bound is exclusive, so this gives 2 to 7 coins.
            int count = dice.Range(2, 8);
            var coins = new List<CoinPlan>(count);
            for (int i = 0; i < count; i++)
            {
                int across = dice.Range(10, 40);
                int up = dice.Range(10, 80);
                bool redrawn = across == up;
                if (redrawn) up = dice.Range(10, 80);
                coins.Add(new CoinPlan(across, up, redrawn));
            }
            return new RewardPlan(roll, kind, coins);
        }
    }

    /// <summary>
    /// Up holds the value that counts in the end, after a redraw if there was one.
    /// </summary>
    private sealed record CoinPlan(int Across, int Up, bool Redrawn);
}
