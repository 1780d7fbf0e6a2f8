using System.Numerics;
using Manager.Data;
using Manager.Enums;
using Manager.Event;
using Manager.UI;
using Platform;

// Outside any namespace, like the other shop pieces.

/// <summary>
/// The carousel of one shop pop-up: its articles side by side, moved a slot at a time by the arrows and
/// wrapped from one end to the other so the strip is a ring. The article nearest the centre is the shop's
/// current choice, and this is the only place that sets it, so every purchase acts on what was last centred.
/// </summary>
/// <remarks>
/// Life: <see cref="OnEnable"/> (each showing of the pop-up) re-lays out the gold and item strips and
/// publishes; <see cref="Start"/> collects the articles once and lays them out. The articles are authored at
/// x = 0, one spacing, two spacings, … in child order; their positions are the strip's only state between
/// moves and showings. For the characters it also shows either the unlock or the select button.
/// </remarks>
public class CharacterScroller : Component, IEventHandler
{
    private const float RestTolerance = 0.1f;
    private const int Owned = 1;

    /// <summary>The pop-up this strip belongs to: characters, gold or items.</summary>
    public UIName _uiname;

    /// <summary>One-based slot brought to the centre when the strip is laid out.</summary>
    public int conternum = 3;

    /// <summary>Spacing between neighbouring articles, and the length of one arrow step.</summary>
    public float _distence = 380f;

    /// <summary>Its x marks the centre of the strip.</summary>
    public Vector3 centerPoint;

    /// <summary>The strip's articles, in child order.</summary>
    public List<GameObject> listCharacter = [];

    /// <summary>True from an arrow's press to its release.</summary>
    public bool isButton;

    /// <summary>Characters only: 0 the unlock button, 1 the select button.</summary>
    public GameObject?[] buttons = [];

    private UIPop? m_pop;

    /// <summary>Moves the whole strip one slot to the left (the arrow's press).</summary>
    public void MoveLeft()
    {
        isButton = true;
        MoveAll(new Vector3(-_distence, 0f, 0f));
    }

    /// <summary>Moves the whole strip one slot to the right (the arrow's press).</summary>
    public void MoveRight()
    {
        isButton = true;
        MoveAll(new Vector3(_distence, 0f, 0f));
    }

    /// <summary>The left arrow's release: the article now centred becomes the choice.</summary>
    public void MoveLeftUp() => Settle();

    /// <summary>The right arrow's release: the article now centred becomes the choice.</summary>
    public void MoveRightUp() => Settle();

    /// <summary>Press and release of the left arrow at once, for a control that has no separate release.</summary>
    public void MoveLeftUpDown()
    {
        MoveLeft();
        Settle();
    }

    /// <summary>Press and release of the right arrow at once.</summary>
    public void MoveRightUpDown()
    {
        MoveRight();
        Settle();
    }

    public void OnEvent(EnemEvent type, object? data)
    {
        if (type != EnemEvent.UI_Pop || IsDestroyed) return;
        if (!EventPayload.TryGetPair(data, out UIName window, out UIName pop) || pop != _uiname) return;
        if (m_pop != null && window != m_pop.thisUIParentName) return;
        // A pop-up asked for while it is already shown is not enabled again, and another pop-up shown in
        // between may have put its own article forward: the choice must be this strip's again.
        if (GameObject.ActiveInHierarchy) FindCharacterNearestToCenter();
    }

    protected override void Awake()
    {
        // The pop-up it sits in (if any), to tell its window's requests from another window's.
        m_pop = GameObject.GetComponentInParent<UIPop>();
        EventManager.GetInstance().AddEventListener(EnemEvent.UI_Pop, this);
    }

    protected override void OnEnable()
    {
        switch (_uiname)
        {
            case UIName.UI_Pop_Gold:
                LayOutFromStart();
                break;
            case UIName.UI_Pop_Item:
                // The shop's item shortcuts name the item to centre; without one the last slot stays.
                if (GameData.itemNum != 0) conternum = GameData.itemNum;
                LayOutFromStart();
                break;
        }
        // The characters keep where the arrows left them.
        FindCharacterNearestToCenter();
    }

    protected override void Start()
    {
        listCharacter.Clear();
        var strip = Transform;
        for (int i = 0; i < strip.ChildCount; i++) listCharacter.Add(strip.GetChild(i).GameObject);

        // The characters' strip opens on the character the player plays with.
        if (_uiname == UIName.UI_Pop_Role) conternum = (int)GameData.Roletype;
        ShiftToCentre();
        FindCharacterNearestToCenter();
    }

    protected override void OnDestroy() => EventManager.GetInstance().RemoveEventListener(this);

    private void Settle()
    {
        isButton = false;
        FindCharacterNearestToCenter();
    }

    private void MoveAll(Vector3 moveVector)
    {
        for (int i = 0; i < listCharacter.Count; i++) MoveAndScale(listCharacter[i].Transform, moveVector);
    }

    // Back to the authored row, then the chosen slot onto the centre.
    private void LayOutFromStart()
    {
        for (int i = 0; i < listCharacter.Count; i++)
        {
            var tf = listCharacter[i].Transform;
            var local = tf.LocalPosition;
            tf.LocalPosition = new Vector3(i * _distence, local.Y, local.Z);
        }
        ShiftToCentre();
    }

    // A shift of several slots wraps at most one article per call, so articles before the chosen one end up
    // to the left of the centre rather than round the ring; the arrows wrap them as they come.
    private void ShiftToCentre()
    {
        MoveAll(new Vector3(_distence * (1 - conternum), 0f, 0f));
    }

    /// <summary>
    /// Moves one article, first taking it round the ring when it stands at the end it is moving away from.
    /// At rest a little slack allows for drift; during an arrow move the ends are taken exactly.
    /// </summary>
    private void MoveAndScale(Transform tf, Vector3 moveVector)
    {
        int n = listCharacter.Count;
        float slack = isButton ? 0f : RestTolerance;
        var local = tf.LocalPosition;
        float lastSlot = _distence * (n - 1);
        if (moveVector.X > 0f && local.X >= slack + lastSlot)
        {
            local = new Vector3(-_distence, local.Y, local.Z);
        }
        else if (moveVector.X < 0f && local.X <= -lastSlot - slack)
        {
            local = new Vector3(_distence, local.Y, local.Z);
        }
        tf.LocalPosition = local + moveVector;
    }

    /// <summary>Publishes the article nearest the centre (the first of equals) as the shop's choice.</summary>
    private GameObject? FindCharacterNearestToCenter()
    {
        GameObject? nearest = null;
        float best = float.MaxValue;
        for (int i = 0; i < listCharacter.Count; i++)
        {
            float d = MathF.Abs(listCharacter[i].Transform.LocalPosition.X - centerPoint.X);
            if (nearest is null || d < best)
            {
                nearest = listCharacter[i];
                best = d;
            }
        }

        GameData.article = nearest;
        var article = nearest is null ? null : nearest.GetComponent<Article>();
        if (article != null && article.Artictype == ArticleType.Role) ShowPurchaseButtons(article.ArticleName);
        return nearest;
    }

    // An owned character can only be played with; any other can only be unlocked.
    private void ShowPurchaseButtons(string roleKey)
    {
        var store = GameDataAccess.GetInstance();
        bool owned = store != null && store.GetIntData(roleKey, GameData.ReadCap, 0) == Owned;
        SetShown(0, !owned);
        SetShown(1, owned);
    }

    private void SetShown(int index, bool shown)
    {
        if (buttons is null || (uint)index >= (uint)buttons.Length) return;
        var target = buttons[index];
        if (target != null) target.SetActive(shown);
    }
}
