using Manager;
using Platform;
using Platform.Physics;

namespace Game.Tests.Actors;

/// <summary>An item variant that writes every call the contact rule makes, with an item name chosen by the test.</summary>
internal sealed class TestItem : ItemsManger
{
    public string Given { get; set; } = "Gold";

    public List<string> Calls { get; } = [];

    public int DataInits { get; private set; }

    public int AfterDestroys { get; private set; }

    protected override void DataInit() => DataInits++;

    protected override string SetItemName() => Given;

    protected override void AfterOnDestroy() => AfterDestroys++;

    protected override void BuffEnter(GameObject targetGameObject) => Calls.Add("BuffEnter:" + targetGameObject.Name);

    protected override void DeBuffEnter(GameObject targetGameObject) => Calls.Add("DeBuffEnter:" + targetGameObject.Name);

    protected override void BuffStay(GameObject targetGameObject) => Note("BuffStay:" + targetGameObject.Name);

    protected override void DeBuffStay(GameObject targetGameObject) => Note("DeBuffStay:" + targetGameObject.Name);

    protected override void BuffExit(GameObject targetGameObject) => Calls.Add("BuffExit:" + targetGameObject.Name);

    protected override void DeBuffExit(GameObject targetGameObject) => Calls.Add("DeBuffExit:" + targetGameObject.Name);

    protected override void OtherCollinderEnter(Collider collision) => Calls.Add("OtherEnter:" + collision.GameObject.Name);

    protected override void OtherCollinderStay(Collider collision) => Note("OtherStay:" + collision.GameObject.Name);

    protected override void OtherCollinderExit(Collider collision) => Calls.Add("OtherExit:" + collision.GameObject.Name);

    // A contact stays for many steps; one entry per kind is enough to see it was routed.
    private void Note(string call)
    {
        if (!Calls.Contains(call)) Calls.Add(call);
    }
}
