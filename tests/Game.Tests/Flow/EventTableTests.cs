/*
 * Checks which event codes the controller answers, by sending a code through the shared event
 * manager and searching the scene's messages for the complaint that it has no handler. The two
 * listening tests run no frame first, so the handlers must be registered while FlowScene is being
 * built. The last test does run the start-up frame, because it checks an effect on GameData.
 */
using Manager.Data;
using Manager.Event;

namespace Game.Tests.Flow;

public sealed class EventTableTests : IDisposable
{
    private readonly FlowScene _flow = new();

    public void Dispose() => _flow.Dispose();

    public static TheoryData<EnemEvent> HeardCodes => new()
    {
        EnemEvent.Game_stae, EnemEvent.Game_Level, EnemEvent.Game_ListGOPAdd, EnemEvent.Game_ListGOPRemove,
        EnemEvent.Game_BuyArticle, EnemEvent.Game_IncubatorRole, EnemEvent.Game_IncubatorItem, EnemEvent.Game_Reward,
        EnemEvent.Game_Boo, EnemEvent.Game_Gold, EnemEvent.Game_Score, EnemEvent.Game_DoubleGold,
        EnemEvent.Game_MaxScore, EnemEvent.Game_RoleMiss, EnemEvent.Game_GoldLoss, EnemEvent.Game_RoleShield,
        EnemEvent.AddShield, EnemEvent.ActiveShield, EnemEvent.SetRoleShotganNum,
    };

    [Theory]
    [MemberData(nameof(HeardCodes))]
    public void The_controller_listens_to_each_of_its_codes_from_the_moment_it_is_made(EnemEvent code)
    {
        // The payload is null because this test is about registration, so a handler must cope with
        // getting no value.
        FlowScene.Send(code, null);

        // Only the code sent counts: what the controller sends on in answer may well have no listener here.
        Assert.DoesNotContain($"Did not add any IEventHandler of {code} in EventManager!", _flow.Game.Messages);
    }

    [Fact]
    public void The_controller_listens_to_nothing_else()
    {
        FlowScene.Send(EnemEvent.Game_Enemy, null);

        Assert.Contains("Did not add any IEventHandler of Game_Enemy in EventManager!", _flow.Game.Messages);
    }

    [Fact]
    public void A_removed_tower_asks_for_the_next_one()
    {
        _flow.Begin();
        // Shows that start-up leaves the flag down, so the event must have raised it.
        Assert.False(GameData.isCreateItem);

        FlowScene.Send(EnemEvent.Game_IncubatorItem, null);

        Assert.True(GameData.isCreateItem);
    }
}
