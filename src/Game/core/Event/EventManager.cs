using System.Numerics;
using System.Runtime.CompilerServices;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Platform;

namespace Manager.Event;

/// <summary>
/// The one event bus of the game: listeners register for codes, and a dispatch hands the code and its payload
/// to each of them at once, in the order they registered.
/// </summary>
/// <remarks>
/// Dispatch is re-entrant on purpose: many handlers dispatch again from inside <see cref="IEventHandler.OnEvent"/>,
/// and the inner dispatch is finished before the outer one moves on. The list being walked may change under
/// the walk: its length is read again before every step, so a listener added now is called in this dispatch
/// and removing one at or before the current position makes the next listener miss it. Components rely on
/// both, so this must stay an index walk over the live list, never a copy.
/// </remarks>
public sealed class EventManager
{
    private static EventManager? instance;

    // Lists hold listeners without owning them: each listener takes itself out when destroyed.
    private readonly Dictionary<EnemEvent, List<IEventHandler>> dicHandler = [];

    // Lent position boxes, one per depth of nested position dispatches.
    private readonly List<object> _pointBoxes = [];
    private int _pointDepth;

    private EventManager() { }

    /// <summary>
    /// Where the bus's two messages go. When unset, the log of the running engine; with no engine, nowhere.
    /// The bus is a plain object that lives outside any scene, so it cannot ask a component for its log.
    /// </summary>
    public static ILogger? Logger { get; set; }

    private static ILogger Log => Logger ?? Engine.Current?.Log ?? NullLogger.Instance;

    /// <summary>The bus, made at the first call.</summary>
    public static EventManager GetInstance() => instance ??= new EventManager();

    /// <summary>Appends <paramref name="listher"/> to the code's list. Registering twice means two calls per dispatch.</summary>
    public void AddEventListener(EnemEvent type, IEventHandler listher)
    {
        if (!dicHandler.TryGetValue(type, out var list))
        {
            list = [];
            dicHandler.Add(type, list);
        }
        list.Add(listher);
    }

    /// <summary>
    /// Takes one registration of <paramref name="listener"/> out of every list it stands in. Codes left with
    /// an empty list keep their entry, so dispatching them stays silent.
    /// </summary>
    public void RemoveEventListener(IEventHandler listener)
    {
        foreach (var list in dicHandler.Values) list.Remove(listener);
    }

    /// <summary>Forgets the code and all its listeners; its next dispatch reports that nobody listens.</summary>
    public void RemoveEventListener(EnemEvent type) => dicHandler.Remove(type);

    public void ClearEventListener()
    {
        Log.LogInformation("清空对所有所有所有事件的监听");
        dicHandler.Clear();
    }

    /// <summary>Delivers <paramref name="type"/> and <paramref name="data"/> to every listener of the code, synchronously.</summary>
    public void DispachEvent(EnemEvent type, object? data)
    {
        if (!dicHandler.TryGetValue(type, out var list))
        {
            Log.LogDebug("Did not add any IEventHandler of {EventType} in EventManager!", type);
            return;
        }
        for (int i = 0; i < list.Count; i++) list[i].OnEvent(type, data);
    }

    // Senders of plain values go through these, so a send during play allocates no box: each passes the
    // listeners the shared box of the value, which is the value with its exact type, as any box would be.
    // There is no bool overload on purpose: scene objects and components convert to bool (alive or not), and
    // such an overload would turn every object payload into a flag. Flags go out as PayloadBoxes.Of(flag).

    /// <summary>Delivers an int payload in its shared box.</summary>
    public void DispachEvent(EnemEvent type, int data) => DispachEvent(type, PayloadBoxes.Of(data));

    /// <summary>Delivers an enumeration value in its shared box; it stays of its own enumeration.</summary>
    public void DispachEvent<TEnum>(EnemEvent type, TEnum data) where TEnum : struct, Enum =>
        DispachEvent(type, PayloadBoxes.Of(data));

    /// <summary>
    /// Delivers a world position in a box the bus lends for this dispatch. Positions vary with every shot, so
    /// they cannot share boxes the way small values do; one box per depth of nested dispatch serves them all.
    /// A receiver reads the position during its call and keeps the value, never the box.
    /// </summary>
    public void DispachEvent(EnemEvent type, Vector3 data)
    {
        if (_pointDepth == _pointBoxes.Count) _pointBoxes.Add(Vector3.Zero);
        object box = _pointBoxes[_pointDepth];
        Unsafe.Unbox<Vector3>(box) = data;
        _pointDepth++;
        try
        {
            DispachEvent(type, box);
        }
        finally
        {
            _pointDepth--;
        }
    }

    /// <summary>Drops the bus and the log override, so the next scene starts as a fresh process would.</summary>
    internal static void ResetInstance()
    {
        instance = null;
        Logger = null;
    }
}
