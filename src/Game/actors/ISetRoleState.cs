using Manager.Enums;

namespace Manager.Interfaces;

/// <summary>Something whose character state can be asked for.</summary>
public interface ISetRoleState
{
    void SetRoleState(RoleState m_RoleState);
}
