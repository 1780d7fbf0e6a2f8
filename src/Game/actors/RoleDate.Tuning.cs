using Platform.Audio;

namespace Manager.Data;

// The tuning a character is authored with; the character's DataInit overwrites some of it before its first frame.
public partial class RoleDate
{
    /// <summary>Hit points: the character dies when they reach 0.</summary>
    public int HP;

    /// <summary>Walk speed in world units per second.</summary>
    public float moveSpeed;

    /// <summary>Factor on the walk speed.</summary>
    public float accSpeed;

    public float jumpHight;
    public float jumpLong;
    public bool isDoubleJump;

    /// <summary>Death sound.</summary>
    public AudioClip? m_RoleDie;

    public AudioClip? m_RoleJump;
}
