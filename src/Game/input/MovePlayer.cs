using System.Numerics;
using Manager.Data;
using Platform;

/// <summary>
/// Walks the character it sits on to the right, one frame's worth each time the character's move event is
/// raised with a non-zero value. The scene binds <see cref="Move"/> to that event.
/// </summary>
public class MovePlayer : Component
{
    /// <summary>The tuning whose <c>moveSpeed</c> times <c>accSpeed</c> is the walk speed; the character's own when the scene leaves it empty.</summary>
    public RoleDate? roledate;

    /// <summary><see cref="Move"/> as a listener for the character's walk event.</summary>
    public Action<float> MoveCall => Move;

    /// <summary>Any non-zero <paramref name="x"/> walks right at the same speed; zero stands still.</summary>
    public void Move(float x)
    {
        if (x == 0f || roledate == null) return;
        var position = Transform.Position;
        // The walk lies on the plane of the scenery, so the depth is put back to 0 as it goes.
        float step = roledate.moveSpeed * roledate.accSpeed * Time.DeltaTime;
        Transform.Position = new Vector3(position.X + step, position.Y, 0f);
    }

    protected override void Awake()
    {
        if (roledate == null) roledate = GetComponent<RoleDate>();
    }
}
