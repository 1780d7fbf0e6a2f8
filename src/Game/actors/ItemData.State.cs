using Manager.Enums;
using Platform.Animation;
using Platform.Audio;
using Platform.Physics;

namespace Manager.Data;

// What every item carries: its tuning, its parts and its state.
public partial class ItemData
{
    public float moveSpeed;
    public float accSpeed;

    /// <summary>Playback speed written to the animator with every state.</summary>
    public float animaSpeed = 1f;

    /// <summary>The item's animator, if its object has one.</summary>
    public Animator? m_Animator;

    /// <summary>The item's rigid body, if its object has one.</summary>
    public RigidBody? m_Rigidody;

    public bool isMove;
    public bool isUsing;
    public bool isStoring;
    public bool isDie;
    public bool isSpecialState;

    /// <summary>The current state, as the last broadcast to this item's name left it.</summary>
    public ItemState mItemState;

    /// <summary>The sound some items play as they leave play.</summary>
    public AudioClip? m_ItemDie;

    public bool IsMove { get => isMove; set => isMove = value; }
    public bool IsUsing { get => isUsing; set => isUsing = value; }
    public bool IsStoring { get => isStoring; set => isStoring = value; }
    public bool IsDie { get => isDie; set => isDie = value; }
    public bool IsSpecialState { get => isSpecialState; set => isSpecialState = value; }
}
