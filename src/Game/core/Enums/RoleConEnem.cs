namespace Manager.Enums;

/// <summary>How this device controls the character and the menus.</summary>
public enum RoleConEnem
{
    /// <summary>TV box: remote-mode controller, remote menu navigation, the TV opening page.</summary>
    TV = 0,
    /// <summary>Phone set-up with no built-in control; TV objects hidden.</summary>
    Phone = 1,
    /// <summary>The built-in touch control; TV objects left as the scene has them.</summary>
    Null = 2,
}
