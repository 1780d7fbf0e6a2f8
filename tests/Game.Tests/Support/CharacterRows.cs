using TowerDuelGame;

namespace Game.Tests.Support;

/// <summary>Theory data taken from the character table, so a character added there is tested with the others.</summary>
public static class CharacterRows
{
    /// <summary>Every playable character's type number, in table order.</summary>
    public static TheoryData<int> RoleTypes()
    {
        var types = new TheoryData<int>();
        foreach (var character in RoleCatalog.Players) types.Add(character.Number);
        return types;
    }

    /// <summary>Every character's role name, then the enemy's.</summary>
    public static TheoryData<string> RoleNames()
    {
        var names = new TheoryData<string>();
        foreach (var character in RoleCatalog.Players) names.Add(character.RoleName);
        names.Add(RoleCatalog.Enemy.RoleName);
        return names;
    }
}
