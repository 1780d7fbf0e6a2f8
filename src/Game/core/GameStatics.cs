using Manager.Data;
using Manager.Event;

namespace Manager;

/// <summary>
/// The game's process-wide state (the bus and its listeners, the run flags, the store and the spawner) made
/// fresh in one call. Whatever loads a scene calls it first, so no scene inherits another's listeners,
/// flags or dead components.
/// </summary>
public static class GameStatics
{
    public static void ResetAll()
    {
        EventManager.ResetInstance();
        GameData.ResetRunState();
        GameDataAccess.ResetStore();
        Incubator.ResetInstance();
        GameManger.ResetShared();
        DeBugLogManger.ResetSwitch();
        Controller.InputDevice.Reset();
    }
}
