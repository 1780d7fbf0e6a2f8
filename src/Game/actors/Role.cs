using Manager.Data;
using Manager.Enums;
using Manager.Event;
using Manager.Interfaces;
using Platform;
using Platform.Animation;
using Platform.Events;
using Platform.Physics;

namespace Manager;

/// <summary>Base of every character: the player's and the enemies.</summary>
/// <remarks>
/// A character never sets its own walk, jump or death state directly: it broadcasts (its role name, the state)
/// and every character of that name, itself included, takes the state when the bus delivers it. Only the
/// special states above <see cref="RoleState.isDie"/> stay local. What the tag decides: "Player" gets a control
/// component and the player hooks, "Computer" the enemy hooks and a move and jump raise on every frame.
/// </remarks>
public abstract partial class Role : Component, ISetRoleState, IEventHandler
{
    private string roleName = string.Empty;

    /// <summary>The character's tuning data; its hit points are the character's.</summary>
    public RoleDate roledate = null!;

    public RoleConEnem m_RoleConEnem = RoleConEnem.TV;

    /// <summary>Playback speed of the walk; its sign follows <see cref="isPouron"/> each time the walk begins.</summary>
    public float animaSpeed = 1f;

    public RigidBody? m_Rigidody;
    public Animator? m_Animator;

    /// <summary>A touch-control object, destroyed with the character when one was made.</summary>
    public GameObject? mEasytouch;

    /// <summary>Template of the remote-control object made for the TV control mode.</summary>
    public Template? TVRoleCon;

    /// <summary>The remote-control object made from <see cref="TVRoleCon"/>; it goes when the character goes.</summary>
    public GameObject? m_TVRoleCon;

    public bool isLive;
    public bool isJump;

    /// <summary>Plays the walk backwards.</summary>
    public bool isPouron;

    /// <summary>In one of the states above <see cref="RoleState.isDie"/>, which walking does not interrupt.</summary>
    public bool isSpecialState;

    public bool isGod;
    public RoleState mRoleState = RoleState.isIdle;

    /// <summary>Raised with every walk request; the scene binds what really moves the character.</summary>
    public EventFloat move = new();

    public GameEvent jump = new();

    /// <summary>Raised to fire: with no object by the player's controls, with the target by an enemy.</summary>
    public EventGameObject attack = new();

    /// <summary>The death sound is still to be played.</summary>
    public bool isBofang = true;

    /// <summary>
    /// The name that state broadcasts are matched against and that the spawner gives the character's object.
    /// Asked of the variant once, then kept.
    /// </summary>
    public string RoleName
    {
        get
        {
            if (string.IsNullOrEmpty(roleName)) roleName = SetRoleName();
            return roleName;
        }
    }

    /// <summary>Invulnerable: damage is ignored while set.</summary>
    public bool IsGod
    {
        get => isGod;
        set => isGod = value;
    }

    public virtual void OnEvent(EnemEvent type, object? data)
    {
        if (type == EnemEvent.Game_Role
            && EventPayload.TryGetPair(data, out string name, out RoleState state)
            && name == RoleName)
        {
            RoleStatuMotor(state);
        }
        if (CompareTag(RoleDate.computer)) ComputerReceEvent(type, data);
        if (CompareTag(RoleDate.player)) PlayerReceEvent(type, data);
    }

    protected override void Awake()
    {
        // Listening starts here, before the first frame, so what the listeners touch must be there already:
        // a shield raised in the frame the character was made would otherwise find no tuning data.
        roledate = GetComponent<RoleDate>()!;
        EventManager.GetInstance().AddEventListener(EnemEvent.Game_Role, this);
        if (CompareTag(RoleDate.computer)) ComputerAddEventListener();
        if (CompareTag(RoleDate.player)) PlayerAddEventListener();
    }

    protected override void Start() => RoleInit();

    protected override void Update()
    {
        if (!isLive) Die();
        // An enemy keeps its bound walk and jump listeners fed even while it dies.
        if (CompareTag(RoleDate.computer))
        {
            move.Invoke(0f);
            jump.Invoke();
        }
    }

    /// <summary>The variant's starting tuning values, set over the authored ones before the first frame.</summary>
    /// <remarks>Every playable variant sets its own; one that sets none keeps the authored values.</remarks>
    protected virtual void DataInit() { }

    /// <summary>The variant's role name.</summary>
    protected abstract string SetRoleName();

    /// <summary>What bumping into things does to the character; each variant says, and by default nothing.</summary>
    protected override void OnContactBegin(Contact contact) { }

    protected virtual void ComputerAddEventListener() { }

    protected virtual void ComputerReceEvent(EnemEvent type, object? data) { }

    protected virtual void PlayerAddEventListener() { }

    protected virtual void PlayerReceEvent(EnemEvent type, object? data) { }

    /// <summary>Runs first whenever the character's object goes, whatever the reason.</summary>
    protected virtual void AfterOnDestroy() { }

    protected override void OnDestroy()
    {
        AfterOnDestroy();
        if (mEasytouch != null) Destroy(mEasytouch);
        else if (m_TVRoleCon != null) Destroy(m_TVRoleCon);
        var bus = EventManager.GetInstance();
        bus.DispachEvent(EnemEvent.Game_ListGOPRemove, GameObject);
        bus.RemoveEventListener(this);
    }

    private void RoleInit()
    {
        EventManager.GetInstance().DispachEvent(EnemEvent.Game_ListGOPAdd, GameObject);
        roledate = GetComponent<RoleDate>()!;
        m_Rigidody = GetComponent<RigidBody>();
        m_Animator = GetComponent<Animator>();
        isJump = false;
        isPouron = false;
        isSpecialState = false;
        isGod = false;
        isLive = true;
        DataInit();
        m_RoleConEnem = GameData.roleConEnem;
        if (CompareTag(RoleDate.player)) MakeControl();
    }
}
