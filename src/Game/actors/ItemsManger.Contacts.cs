/*
 * Turns physics callbacks into the item hooks that variants override. Each callback first tests
 * the tag of the object touched, then, for the player's character, the item's own tag, so one
 * variant can act as buff, debuff or both depending on how its object is tagged. Nothing is
 * remembered between callbacks: a variant that must react once keeps its own flag, as Gold does
 * with isdestroy.
 */
using Manager.Data;
using Platform;
using Platform.Physics;

namespace Manager;

// How contacts turn into the item's own calls.
public abstract partial class ItemsManger
{
    /// <summary>
    /// Abstract, unlike the stay and exit hooks, so a concrete item has to state its answer to the
    /// player's touch, even if that is an empty body.
    /// </summary>
    protected abstract void BuffEnter(GameObject targetGameObject);

    protected abstract void DeBuffEnter(GameObject targetGameObject);

    protected virtual void BuffStay(GameObject targetGameObject) { }

    protected virtual void DeBuffStay(GameObject targetGameObject) { }

    protected virtual void BuffExit(GameObject targetGameObject) { }

    protected virtual void DeBuffExit(GameObject targetGameObject) { }

    /// <summary>Touched by anything but the player's character.</summary>
    protected virtual void OtherCollinderEnter(Collider collision) { }

    protected virtual void OtherCollinderStay(Collider collision) { }

    protected virtual void OtherCollinderExit(Collider collision) { }

    protected override void OnContactBegin(Contact contact) => Enter(contact.Other);

    protected override void OnContactStay(Contact contact)
    {
        var other = contact.Other;
        if (!IsPlayer(other))
        {
            OtherCollinderStay(other);
            return;
        }
        // An item with none of these three tags ignores the player here; the contact does not fall
        // back to OtherCollinderStay.
        if (CompareTag(ItemData.deBuff)) DeBuffStay(other.GameObject);
        else if (CompareTag(ItemData.buff)) BuffStay(other.GameObject);
        else if (CompareTag(ItemData.buffAndDebuff))
        {
            DeBuffStay(other.GameObject);
            BuffStay(other.GameObject);
        }
    }

    protected override void OnContactEnd(Contact contact)
    {
        var other = contact.Other;
        if (!IsPlayer(other))
        {
            OtherCollinderExit(other);
            return;
        }
        if (CompareTag(ItemData.deBuff)) DeBuffExit(other.GameObject);
        else if (CompareTag(ItemData.buff)) BuffExit(other.GameObject);
        else if (CompareTag(ItemData.buffAndDebuff))
        {
            DeBuffExit(other.GameObject);
            BuffExit(other.GameObject);
        }
    }

    /// <summary>Entering a trigger counts as a contact begin.</summary>
    protected override void OnTriggerEnter(Collider other) => Enter(other);

    private void Enter(Collider other)
    {
        if (!IsPlayer(other))
        {
            OtherCollinderEnter(other);
            return;
        }
        if (CompareTag(ItemData.deBuff)) DeBuffEnter(other.GameObject);
        else if (CompareTag(ItemData.buff)) BuffEnter(other.GameObject);
        else if (CompareTag(ItemData.buffAndDebuff))
        {
            // Debuff runs before buff, so for an item tagged as both, the buff acts on whatever
            // the debuff left.
            DeBuffEnter(other.GameObject);
            BuffEnter(other.GameObject);
        }
    }

    private static bool IsPlayer(Collider other) => other.GameObject.CompareTag(RoleDate.player);
}
