namespace Platform.Physics;

// Delivering the queued calls once the library's step is over.
internal sealed partial class ContactTracker
{
    private readonly List<StayEntry> _stays = [];
    private int _nextEvent;

    /// <summary>
    /// Delivers this step's calls: queued begins, ends and trigger entries in order, then a stay for every solid
    /// pair that began before this step, then whatever those calls caused. Calls queued while delivering join
    /// the same pass.
    /// </summary>
    public void Deliver()
    {
        try
        {
            DeliverQueued();
            DeliverStays();
            DeliverQueued();
        }
        finally
        {
            // Should a call throw, drop the rest rather than deliver it twice; the pairs stay consistent.
            for (int i = _nextEvent; i < _queue.Count; i++) Settle(_queue[i].Pair);
            _queue.Clear();
            _nextEvent = 0;
            _order = 0;
            _stays.Clear();
            _stepEventsStart = -1;
        }
    }

    private void DeliverQueued()
    {
        while (_nextEvent < _queue.Count)
        {
            var next = _queue[_nextEvent++];
            try
            {
                DeliverEvent(next.Pair, next.Kind);
            }
            finally
            {
                Settle(next.Pair);
            }
        }
        _queue.Clear();
        _nextEvent = 0;
    }

    private static void DeliverEvent(ContactPair pair, ContactEventKind kind)
    {
        var a = pair.A;
        var b = pair.B;
        if (!pair.IsCurrent) return;
        switch (kind)
        {
            case ContactEventKind.Begin:
                // A collider that left the world since the begin was queued never began, so it is owed no end.
                if (pair.BeginDelivered || !a.IsInWorld || !b.IsInWorld) return;
                pair.BeginDelivered = true;
                break;
            case ContactEventKind.End:
                if (!pair.BeginDelivered) return;
                pair.BeginDelivered = false;
                break;
            case ContactEventKind.TriggerEnter:
                if (!a.IsInWorld || !b.IsInWorld) return;
                break;
        }
        ContactCalls.Send(a.GameObject, kind, a, b);
        ContactCalls.Send(b.GameObject, kind, b, a);
    }

    private void DeliverStays()
    {
        // A snapshot: stay calls may end pairs or switch triggers, which changes the touching list.
        _stays.Clear();
        for (int i = 0; i < _touching.Count; i++)
        {
            var pair = _touching[i];
            if (pair is not null && !pair.IsTrigger && pair.BeginDelivered && pair.BeganStep < _step) _stays.Add(new StayEntry(pair, pair.Generation));
        }
        for (int i = 0; i < _stays.Count; i++)
        {
            var pair = _stays[i].Pair;
            if (pair.Generation != _stays[i].Generation || !pair.Touching || pair.IsTrigger || !pair.BeginDelivered) continue;
            if (!pair.A.IsInWorld || !pair.B.IsInWorld || !pair.IsCurrent) continue;
            ContactCalls.Send(pair.A.GameObject, ContactEventKind.Stay, pair.A, pair.B);
            ContactCalls.Send(pair.B.GameObject, ContactEventKind.Stay, pair.B, pair.A);
        }
        _stays.Clear();
    }

    private void Settle(ContactPair pair)
    {
        pair.PendingEvents--;
        ReleaseIfIdle(pair);
    }
}
