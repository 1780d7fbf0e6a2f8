/*
 * Tests the event bus: who is called, in what order, and what is logged when nobody listens. The
 * handlers of a test share one journal, so its entries give the order of calls across listeners.
 * Handlers can also run a callback when called, which lets a test dispatch, add or remove in the
 * middle of a dispatch. The bus walks its live list by position, and several of the expected
 * orders follow from that. A code that was never registered or was removed logs a message, while a
 * code whose list has merely become empty is silent.
 */
using Game.Tests.Support;
using Manager.Event;
using Microsoft.Extensions.Logging;
using TestSupport.Logging;

namespace Game.Tests.Core;

public sealed class EventManagerTests : IDisposable
{
    private readonly GameTestScene _game = new();
    private readonly List<string> _journal = [];
    private readonly EventManager _bus = EventManager.GetInstance();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Registers one handler for the codes in the order given. Naming a code twice registers the
    /// handler twice, which the double registration test relies on.
    /// </summary>
    private RecordingHandler Listen(string name, params EnemEvent[] codes)
    {
        var handler = new RecordingHandler(name, _journal);
        foreach (var code in codes) _bus.AddEventListener(code, handler);
        return handler;
    }

    /// <summary>
    /// Builds the exact text the bus logs for a code without a list, so a change of wording there
    /// fails the tests that use it.
    /// </summary>
    private static string Missing(EnemEvent code) => $"Did not add any IEventHandler of {code} in EventManager!";

    [Fact]
    public void GetInstance_always_returns_the_same_bus()
    {
        Assert.Same(_bus, EventManager.GetInstance());
    }

    [Fact]
    public void Dispatch_reaches_listeners_in_registration_order_with_the_senders_payload()
    {
        var a = Listen("a", EnemEvent.Game_Score);
        Listen("b", EnemEvent.Game_Score);
        Listen("c", EnemEvent.Game_Gold);
        var payload = new object[] { 1, Manager.Enums.UIName.UI_Panel_Game };

        _bus.DispachEvent(EnemEvent.Game_Score, payload);

        Assert.Equal(["a:Game_Score", "b:Game_Score"], _journal);
        // The array must arrive as the same instance, not as a copy with equal contents.
        Assert.Same(payload, Assert.Single(a.Payloads));
        Assert.Empty(_game.Messages);
    }

    [Fact]
    public void Inner_dispatch_is_delivered_completely_before_the_next_outer_listener()
    {
        var first = Listen("first", EnemEvent.Game_Role);
        Listen("second", EnemEvent.Game_Role);
        Listen("inner1", EnemEvent.Game_Item);
        Listen("inner2", EnemEvent.Game_Item);
        // The handler writes to the journal before this callback runs, so "first" stands ahead of
        // the inner calls in the expected order.
        first.OnCall = (type, _) =>
        {
            if (type == EnemEvent.Game_Role) _bus.DispachEvent(EnemEvent.Game_Item, null);
        };

        _bus.DispachEvent(EnemEvent.Game_Role, null);

        Assert.Equal(["first:Game_Role", "inner1:Game_Item", "inner2:Game_Item", "second:Game_Role"], _journal);
    }

    [Fact]
    public void Re_entrant_dispatch_of_the_same_code_runs_the_whole_list_inside()
    {
        var first = Listen("first", EnemEvent.Game_Role);
        Listen("second", EnemEvent.Game_Role);
        // Lets just the first call dispatch again; without it the handler would recurse without
        // end.
        int depth = 0;
        first.OnCall = (_, _) =>
        {
            if (depth++ == 0) _bus.DispachEvent(EnemEvent.Game_Role, null);
        };

        _bus.DispachEvent(EnemEvent.Game_Role, null);

        // The outer call of "first" comes first, then the inner dispatch runs "first" and
        // "second", and the outer dispatch finishes with "second".
        Assert.Equal(["first:Game_Role", "first:Game_Role", "second:Game_Role", "second:Game_Role"], _journal);
    }

    [Fact]
    public void A_listener_added_during_a_dispatch_is_called_in_that_dispatch()
    {
        var late = new RecordingHandler("late", _journal);
        var first = Listen("first", EnemEvent.Game_Cloud);
        first.OnCall = (_, _) =>
        {
            // The count check keeps "late" from being added again once it has been called.
            if (late.Payloads.Count == 0) _bus.AddEventListener(EnemEvent.Game_Cloud, late);
        };

        _bus.DispachEvent(EnemEvent.Game_Cloud, null);

        // The new entry lands at the end of the list being walked, so the running dispatch still
        // reaches it. A snapshot of the list would miss it.
        Assert.Equal(["first:Game_Cloud", "late:Game_Cloud"], _journal);
    }

    [Theory]
    [InlineData("self")]
    [InlineData("earlier")]
    public void Removing_at_or_before_the_current_position_makes_the_next_listener_miss_the_dispatch(string whoIsRemoved)
    {
        var earlier = Listen("earlier", EnemEvent.Game_Enemy);
        var current = Listen("current", EnemEvent.Game_Enemy);
        Listen("next", EnemEvent.Game_Enemy);
        Listen("last", EnemEvent.Game_Enemy);
        // "current" runs at position 1 of earlier, current, next, last. Removing either itself or
        // "earlier" moves "next" down to position 1, and the walk goes on at position 2, which is
        // now "last".
        current.OnCall = (_, _) => _bus.RemoveEventListener(whoIsRemoved == "self" ? current : earlier);

        _bus.DispachEvent(EnemEvent.Game_Enemy, null);
        Assert.Equal(["earlier:Game_Enemy", "current:Game_Enemy", "last:Game_Enemy"], _journal);

        // The next dispatch sees the shortened list whole.
        _journal.Clear();
        // Without the callback, the second dispatch changes nothing while it walks the list.
        current.OnCall = null;
        _bus.DispachEvent(EnemEvent.Game_Enemy, null);
        string kept = whoIsRemoved == "self" ? "earlier" : "current";
        Assert.Equal([$"{kept}:Game_Enemy", "next:Game_Enemy", "last:Game_Enemy"], _journal);
    }

    [Fact]
    public void Double_registration_means_two_calls_and_one_removal_leaves_one()
    {
        var twice = Listen("twice", EnemEvent.Game_Gold, EnemEvent.Game_Gold, EnemEvent.Game_Score);

        _bus.DispachEvent(EnemEvent.Game_Gold, null);
        Assert.Equal(2, _journal.Count);

        // One removal takes one entry out of each list: the Game_Gold list goes from two to one,
        // and the Game_Score list from one to none.
        _bus.RemoveEventListener(twice);
        _journal.Clear();
        _bus.DispachEvent(EnemEvent.Game_Gold, null);
        _bus.DispachEvent(EnemEvent.Game_Score, null);

        // One occurrence left per list; the code whose list emptied stays silent.
        Assert.Equal(["twice:Game_Gold"], _journal);
        Assert.Empty(_game.Messages);
    }

    [Fact]
    [Trait("Decision", "no-listener-at-debug")]
    public void A_code_nobody_registered_logs_the_missing_listener_text_at_debug_level()
    {
        // A listener on another code shows that the message depends on the dispatched code, not on
        // the bus being empty.
        Listen("other", EnemEvent.UI_Panel);

        _bus.DispachEvent(EnemEvent.UI_Pop, null);

        Assert.Empty(_journal);
        var entry = Assert.Single(_game.Logs.Entries);
        Assert.Equal("Did not add any IEventHandler of UI_Pop in EventManager!", entry.Message);
        Assert.Equal(LogLevel.Debug, entry.Level);
    }

    [Fact]
    public void After_the_only_listener_left_a_dispatch_calls_nothing_and_logs_nothing()
    {
        var only = Listen("only", EnemEvent.Camera_Shake);
        // Removing a handler leaves its empty list in place, so the code still counts as
        // registered and no message is logged.
        _bus.RemoveEventListener(only);

        _bus.DispachEvent(EnemEvent.Camera_Shake, null);

        Assert.Empty(_journal);
        Assert.Empty(_game.Messages);
    }

    [Fact]
    public void Removing_a_code_brings_back_the_missing_text_and_a_later_registration_starts_a_fresh_list()
    {
        Listen("old", EnemEvent.Game_Cloud);

        // Removing by code drops the list itself, unlike removing by handler, and so the missing
        // message returns.
        _bus.RemoveEventListener(EnemEvent.Game_Cloud);
        _bus.DispachEvent(EnemEvent.Game_Cloud, null);
        Assert.Equal([Missing(EnemEvent.Game_Cloud)], _game.Messages);
        Assert.Empty(_journal);

        Listen("new", EnemEvent.Game_Cloud);
        _bus.DispachEvent(EnemEvent.Game_Cloud, null);
        // Just "new" is called: registering again does not revive the old list with its handler.
        Assert.Equal(["new:Game_Cloud"], _journal);
    }

    [Fact]
    public void Clearing_logs_its_text_then_every_code_reports_missing_until_listeners_return()
    {
        Listen("a", EnemEvent.Game_stae, EnemEvent.Audio_Volume);

        _bus.ClearEventListener();
        _bus.DispachEvent(EnemEvent.Game_stae, null);
        _bus.DispachEvent(EnemEvent.Audio_Volume, null);

        // The clearing message comes first, followed by one missing message for each dispatched
        // code.
        Assert.Equal(["清空对所有所有所有事件的监听", Missing(EnemEvent.Game_stae), Missing(EnemEvent.Audio_Volume)], _game.Messages);
        Assert.Empty(_journal);

        Listen("b", EnemEvent.Game_stae);
        _bus.DispachEvent(EnemEvent.Game_stae, null);
        Assert.Equal(["b:Game_stae"], _journal);
        // Still the three messages from before, so the dispatch to the new listener logged
        // nothing.
        Assert.Equal(3, _game.Messages.Count);
    }

    [Fact]
    public void Removing_what_is_not_registered_changes_nothing()
    {
        Listen("a", EnemEvent.Game_Boo);
        var stranger = new RecordingHandler("stranger", _journal);

        // Neither an unknown handler nor a code without a list throws, logs or disturbs the
        // listener that is registered.
        _bus.RemoveEventListener(stranger);
        _bus.RemoveEventListener(EnemEvent.Audio_Mute);
        _bus.DispachEvent(EnemEvent.Game_Boo, null);

        Assert.Equal(["a:Game_Boo"], _journal);
        Assert.Empty(_game.Messages);
    }

    [Fact]
    public void A_set_logger_takes_the_messages_instead_of_the_engine_log()
    {
        var own = new CapturingLoggerProvider();
        EventManager.Logger = own.CreateLogger("bus");

        _bus.DispachEvent(EnemEvent.Game_RoleMiss, null);

        Assert.Equal([Missing(EnemEvent.Game_RoleMiss)], own.Messages);
        // The message goes to one place: with a logger set, nothing reaches the log the scene
        // watches.
        Assert.Empty(_game.Messages);
    }

    [Fact]
    public void Resetting_the_statics_drops_every_registration()
    {
        Listen("a", EnemEvent.Game_Score);

        Manager.GameStatics.ResetAll();
        // Fetches the bus again instead of using the field, so the check holds for whatever
        // instance is current after the reset.
        EventManager.GetInstance().DispachEvent(EnemEvent.Game_Score, null);

        Assert.Empty(_journal);
        Assert.Equal([Missing(EnemEvent.Game_Score)], _game.Messages);
    }
}
