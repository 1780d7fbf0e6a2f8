namespace Manager.Data;

/// <summary>
/// Object, item and role names that several parts of the game look things up or match broadcasts by.
/// Matching is exact and case-sensitive, so everyone should take the text from here.
/// </summary>
public static class SceneNames
{
    /// <summary>The child of every tower template that marks where its enemy stands.</summary>
    public const string EnemyMark = "enemy";

    /// <summary>The object the spawner makes for itself.</summary>
    public const string Spawner = "instance";

    /// <summary>The object the store makes for itself when the scene has none.</summary>
    public const string Store = "GameDataAccess";

    // Item names, matched against the first element of a Game_Item pair.
    public const string BackItem = "Back";
    public const string BoomItem = "Boom";
    public const string GoldItem = "Gold";
    public const string MultiplyItem = "Multiply";
    public const string ShieldItem = "Shield";
    public const string TowerItem = "Tower";

    // Role names, matched against the first element of a Game_Role pair. A numbered player character's
    // role name is PlayerRole followed by its number.
    public const string EnemyRole = "Enemy";
    public const string PlayerRole = "Player";
}
