using Manager;
using Manager.Data;
using Platform.Physics;

/// <summary>The plainer player's character: fixed tuning, and landing on the floor ends a jump.</summary>
public class Player : Role
{
    protected override void DataInit()
    {
        roledate.HP = 1;
        roledate.moveSpeed = 1f;
        roledate.accSpeed = 1f;
        roledate.jumpHight = 1f;
        roledate.jumpLong = 1f;
    }

    protected override string SetRoleName() => SceneNames.PlayerRole;

    protected override void OnContactBegin(Contact contact)
    {
        if (contact.OtherTag == GameData.floor) isJump = false;
    }
}
