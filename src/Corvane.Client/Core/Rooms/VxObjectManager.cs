/*
 * Keeps the scene's VxObjects in one shared dictionary that static and instance members both
 * reach. InitManager ties its lifetime to the scene by emptying it on ExitScene.
 */
namespace Corvane.Client;

/// <summary>The property bags of the current scene, by id.</summary>
public sealed class VxObjectManager : ManagerTemplateBase<VxObjectManager>
{
    public static Dictionary<int, VxObject> clientObjects => App.Shared<Registry>();

    /// <summary>Replaces any object of that id.</summary>
    public VxObject CreateClientVxObject(int objid, fishes? fish) => clientObjects[objid] = new VxObject(objid) { fish = fish };

    public void RemoveClientObject(int objID) => clientObjects.Remove(objID);

    public void ClearClientObject() => clientObjects.Clear();

    /// <summary>
    /// Scans the values by the fish's own id, not the dictionary key. An object without a fish does
    /// not match, even for id 0.
    /// </summary>
    public bool FindObjectByFishID(int id) => clientObjects.Values.Any(candidate => candidate.fish?.id == id);

    protected override void InitManager() =>
        GameEventManager.RegisterEvent(GameEventTypes.ExitScene, (_, _) => ClearClientObject());

    private sealed class Registry : Dictionary<int, VxObject>;
}
