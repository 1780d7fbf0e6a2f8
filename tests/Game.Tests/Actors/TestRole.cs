/*
 * Stands in for a concrete character in tests: it overrides the base role's hooks to count or list
 * their calls, and subscribes to its walk and jump events. Tests set Given before the first frame
 * and afterwards read the lists.
 */
using Manager;
using Manager.Enums;
using Manager.Event;
using Platform.Physics;

namespace Game.Tests.Actors;

/// <summary>A character variant that records which of its hooks ran, with a role name chosen by the test.</summary>
internal sealed class TestRole : Role
{
    public string Given { get; set; } = "Enemy";

    public int DataInits { get; private set; }

    public int AfterDestroys { get; private set; }

    public List<string> Hooks { get; } = [];

    public List<float> Moves { get; } = [];

    public int Jumps { get; private set; }

    public TestRole()
    {
        // Subscribed in the constructor, so requests made before the first frame are recorded too.
        move.AddListener(Moves.Add);
        jump.AddListener(() => Jumps++);
    }


    protected override void DataInit()
    {
        DataInits++;
        // One point, so a single SubHP(1) kills.
        roledate.HP = 1;
    }

    protected override string SetRoleName() => Given;

    protected override void OnContactBegin(Contact contact) { }

    protected override void ComputerAddEventListener() => Hooks.Add("ComputerAdd");

    protected override void ComputerReceEvent(EnemEvent type, object? data) => Hooks.Add("Computer:" + type);

    protected override void PlayerAddEventListener() => Hooks.Add("PlayerAdd");

    protected override void PlayerReceEvent(EnemEvent type, object? data) => Hooks.Add("Player:" + type);

    protected override void AfterOnDestroy() => AfterDestroys++;
}
