using System.Numerics;
using Manager.Controller;
using Manager.Enums;
using Manager.Interfaces;

namespace Manager;

// The control component a player's character gets for the control mode.
public abstract partial class Role
{
    /// <summary>The name the remote-control object goes by, so the TV navigation can find it.</summary>
    private const string RemoteControlName = "RoleController";

    /// <summary>Adds the touch control to the character's own object and hands it this character.</summary>
    protected void RoleConInit() => GameObject.AddComponent<RoleCon>().SetPlayer(this);

    /// <summary>
    /// The phone set-up. Its own on-screen controls were never part of this game, so the character takes the
    /// touch control here too: without it the phone mode could neither walk nor fire.
    /// </summary>
    protected void EsayTouchInit<T>(T character) where T : Role => RoleConInit();

    /// <summary>Makes the remote-control object from <see cref="TVRoleCon"/> and hands it the character.</summary>
    protected void TVRoleConInit<T>(T character) where T : Role
    {
        // The remote control is never drawn or touched, so where it stands does not matter.
        var clone = Scene.Clone(TVRoleCon!, Vector3.Zero);
        m_TVRoleCon = clone;
        clone.GetComponent<IRoleControl>()?.SetPlayer(character);
        clone.Name = RemoteControlName;
    }

    private void MakeControl()
    {
        switch (m_RoleConEnem)
        {
            case RoleConEnem.TV:
                TVRoleConInit(this);
                break;
            case RoleConEnem.Phone:
                EsayTouchInit(this);
                break;
            case RoleConEnem.Null:
                RoleConInit();
                break;
        }
    }
}
