using Platform;

namespace Manager;

/// <summary>Base of every character: the player's and the enemies.</summary>
public abstract class Role : Component
{
    private string roleName = string.Empty;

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

    /// <summary>The variant's role name.</summary>
    protected abstract string SetRoleName();
}
