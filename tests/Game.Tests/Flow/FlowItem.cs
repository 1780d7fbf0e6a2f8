using Manager;
using Platform;

namespace Game.Tests.Flow;

/// <summary>An item that only carries the name the test gives it, so it joins and leaves the object list as items do.</summary>
internal sealed class FlowItem : ItemsManger
{
    public string Given { get; set; } = "Item";

    protected override void DataInit() { }

    protected override string SetItemName() => Given;

    protected override void BuffEnter(GameObject targetGameObject) { }

    protected override void DeBuffEnter(GameObject targetGameObject) { }
}
