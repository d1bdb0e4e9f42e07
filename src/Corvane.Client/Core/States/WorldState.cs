namespace Corvane.Client;

/// <summary>Loads the home scene and opens the home screen in it.</summary>
public sealed class WorldState : GameState
{
    public override void Enter(object?[]? args)
    {
        GameEventManager.RegisterEvent(GameEventTypes.ExitScene, OnExitScene);
        GameEventManager.RegisterEvent(GameEventTypes.EnterScene, OnEnterScene);
        GUIManager.Destroy(nameof(Backdrop));
        SceneManager.Instance.EnterHomeScene();
    }

    public override void Exit()
    {
        GameEventManager.UnregisterEvent(GameEventTypes.ExitScene, OnExitScene);
        GameEventManager.UnregisterEvent(GameEventTypes.EnterScene, OnEnterScene);
        GameStateManager.Instance.StopAllRoutines();
    }

    private static void OnEnterScene(GameEventTypes eventType, object[] args)
    {
        if (args is [SceneManager.HomeScene, ..])
        {
            // A home screen from before a room or a logout has lost its scene, and would never lift the transfer layer.
            GUIManager.Destroy(nameof(AccountInfo));
            GUIManager.Destroy(nameof(HorseLamp));
            GUIManager.Destroy(nameof(HomeLayer));
            GUIManager.Open(nameof(HomeLayer), nameof(HomeLayer));
        }
    }

    private static void OnExitScene(GameEventTypes eventType, object[] args)
    {
        if (args is [SceneManager.HomeScene, ..])
        {
            GameStateManager.Instance.StopAllRoutines();
        }
    }
}
