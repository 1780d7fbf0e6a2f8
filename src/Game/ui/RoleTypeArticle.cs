using Manager.Enums;
using Platform;

// Outside any namespace, beside the Article it completes.

/// <summary>The character a role article stands for: selecting that article makes it the player's character.</summary>
/// <remarks>Set in the scene on every role article of the roles pop-up, next to its <see cref="Article"/>.</remarks>
public class RoleTypeArticle : Component
{
    public RoleType roletype;
}
