using Manager.Animanager;
using Manager.Data;
using Manager.Enums;
using Manager.Event;
using Platform;
using Platform.Animation;
using Platform.Physics;

namespace Manager;

/// <summary>Base of every item in the field: pickups, towers, bullets, explosions and background pieces.</summary>
/// <remarks>
/// Like characters, items take states by name: a (name, state) broadcast reaches every item of that name, and
/// the state goes on to the animator's "ItemStatus". An item in <see cref="ItemState.isDie"/> leaves play, after
/// its "_die" animation when its controller has one. Contacts are sorted here once for all items: the
/// player's character goes to the buff and debuff calls by the item's own tag, anything else to the
/// other-collider calls.
/// </remarks>
public abstract partial class ItemsManger : ItemData, IEventHandler
{
    /// <summary>State and clip name of every item's leaving animation.</summary>
    private const string DieName = "_die";

    private string itemName = string.Empty;

    /// <summary>The name state broadcasts are matched against. Asked of the variant once, then kept.</summary>
    public string ItemName
    {
        get
        {
            if (string.IsNullOrEmpty(itemName)) itemName = SetItemName();
            return itemName;
        }
    }

    /// <summary>Asks every item named like this one, this one included, to take a state.</summary>
    public void SetItemState(ItemState itemstate) =>
        EventManager.GetInstance().DispachEvent(EnemEvent.Game_Item, EventPayload.Pair(ItemName, itemstate));

    public virtual void OnEvent(EnemEvent type, object? data)
    {
        if (type != EnemEvent.Game_Item) return;
        if (EventPayload.TryGetPair(data, out string name, out ItemState state) && name == ItemName) ItemStatusMotor(state);
    }

    protected override void Awake() => EventManager.GetInstance().AddEventListener(EnemEvent.Game_Item, this);

    protected override void Start() => ItemInit();

    protected override void Update()
    {
        if (mItemState == ItemState.isDie) Die();
    }

    protected override void OnDestroy()
    {
        AfterOnDestroy();
        var bus = EventManager.GetInstance();
        bus.DispachEvent(EnemEvent.Game_ListGOPRemove, GameObject);
        bus.RemoveEventListener(this);
    }

    /// <summary>Runs first whenever the item's object goes, whatever the reason.</summary>
    protected virtual void AfterOnDestroy() { }

    /// <summary>The variant's starting values, set before the first frame.</summary>
    protected abstract void DataInit();

    /// <summary>The variant's item name.</summary>
    protected abstract string SetItemName();

    /// <summary>Leaving play: at once without a die animation, else once the "_die" state has played through.</summary>
    protected virtual void Die()
    {
        if (m_Animator == null)
        {
            Destroy(GameObject);
            return;
        }
        var state = m_Animator.GetCurrentStateInfo(0);
        if (state.IsName(DieName) && state.NormalizedTime >= 1f) Destroy(GameObject);
        // The die animation is still to come, or still playing.
        else if (AnimaManager.GetAssignAnimaClipExists(m_Animator, DieName)) return;
        else Destroy(GameObject);
    }

    private void ItemInit()
    {
        EventManager.GetInstance().DispachEvent(EnemEvent.Game_ListGOPAdd, GameObject);
        m_Rigidody = GetComponent<RigidBody>();
        m_Animator = GetComponent<Animator>();
        isSpecialState = false;
        isMove = false;
        isUsing = false;
        isStoring = false;
        isDie = false;
        DataInit();
    }

    private void ItemStatusMotor(ItemState itemstate)
    {
        mItemState = itemstate;
        if (m_Animator != null) AnimaManager.ChangeAnimaState((int)itemstate, m_Animator, AnimatorData.ItemStates, animaSpeed);
    }
}
