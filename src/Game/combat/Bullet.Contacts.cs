using Manager;
using Manager.Data;
using Manager.Enums;
using Platform.Physics;

// What touching the enemy and the field does to a shot.
public partial class Bullet
{
    /// <summary>Field edges that swallow a shot without an explosion: it left the screen there.</summary>
    private const string RightEdge = "Right";
    private const string TopEdge = "Top";

    /// <summary>Every contact with something other than the player's character; all steps run in turn.</summary>
    protected override void OtherCollinderEnter(Collider collision)
    {
        var other = collision.GameObject;
        string tag = other.Tag;
        if (tag == RoleDate.computer)
        {
            if (ItemName == PassThroughName) return;
            iscomputer = true;
            GameData.booPostion = other.Transform.Position;
            other.GetComponent<Role>()!.SubHP(attackPower);
            GetComponent<Collider>()!.Enabled = false;
            EndShot();
        }
        // The last contact decides: a shot that passed the top edge and then lands still explodes.
        isboom = other.Name is not (RightEdge or TopEdge);
        if (tag == GameData.floor) EndOnSurface(collision);
        if (tag == GameData.tower && ItemName != PassThroughName) EndOnSurface(collision);
        if (tag == GameData.wall)
        {
            if (_ballistic == Ballistic.Line) Destroy(GameObject);
            if (isdelaydestroy) DesDely();
        }
        if (isdelaydestroy && isbute)
        {
            isbute = false;
            Invoke(nameof(bute), static (Bullet self) => self.bute(), LaserReportDelay);
        }
    }

    /// <summary>Ends a shot on the floor or the tower, bursting where it met it.</summary>
    private void EndOnSurface(Collider surface)
    {
        if (!isdelaydestroy) StopAtSurface(surface);
        EndShot();
    }
}
