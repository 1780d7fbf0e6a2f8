namespace Manager.Data;

/// <summary>Names of the animator parameters that characters and items drive.</summary>
public static class AnimatorData
{
    /// <summary>Integer parameter carrying a character's <c>RoleState</c>.</summary>
    public static string PlayerState => "playerStatus";

    /// <summary>Integer parameter carrying an item's <c>ItemState</c>.</summary>
    public static string ItemStates => "ItemStatus";

    /// <summary>Float parameter carrying the playback speed; negative plays backwards.</summary>
    public static string SingSpeed => "singSpeed";
}
