using Manager;
using Manager.Data;
using Manager.Event;
using Platform;

/// <summary>The sounding part of an explosion effect: it plays its sound as it starts and leaves 0.6 s later.</summary>
public class Boom : ItemsManger
{

    /// <summary>Long enough for the flash to play; it goes whatever its item state says.</summary>
    private const float Lifetime = 0.6f;

    protected override void DataInit()
    {
        EventManager.GetInstance().DispachEvent(EnemEvent.Audio_Playclip, EventPayload.Pair(AudioChannels.Effects, m_ItemDie));
        Destroy(GameObject, Lifetime);
    }

    protected override string SetItemName() => SceneNames.BoomItem;

    protected override void BuffEnter(GameObject targetGameObject) { }

    protected override void DeBuffEnter(GameObject targetGameObject) { }
}
