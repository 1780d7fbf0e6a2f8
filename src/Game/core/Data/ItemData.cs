using Platform;

namespace Manager.Data;

/// <summary>
/// The data every item has, and the tags that decide how an item's contact with the player's character is
/// handled. Partial so the items' own data can join it beside the item code.
/// </summary>
/// <remarks>Tags are compared whole: "BuffAndDeBuff" is neither "Buff" nor "DeBuff".</remarks>
public partial class ItemData : Component
{
    /// <summary>Contact with the player's character calls the item's buff.</summary>
    public static string buff => "Buff";

    /// <summary>Contact with the player's character calls the item's debuff.</summary>
    public static string deBuff => "DeBuff";

    /// <summary>Contact with the player's character calls the debuff, then the buff.</summary>
    public static string buffAndDebuff => "BuffAndDeBuff";
}
