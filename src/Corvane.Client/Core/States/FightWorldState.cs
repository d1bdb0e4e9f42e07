namespace Corvane.Client;

/// <summary>The state of being in a room. Only scripts enter it, and they build what the room shows.</summary>
public sealed class FightWorldState : GameState
{
    /// <summary>The slot of <see cref="Layer"/> under which effects stand.</summary>
    public const int EffectLayer = 50;

    public int sceneid = -1;

    /// <summary>Destroyed when the state is left.</summary>
    public SceneObject? fightObj;

    public TransferLayer? transLayer;

    /// <summary>The parents of the room's objects, back to front; empty until a script fills them.</summary>
    public static SceneObject?[] Layer => App.Shared<Layers>().Slots;

    public override void Enter(object?[]? args)
    {
        GameEventManager.RegisterEvent(GameEventTypes.EnterScene, OnSceneEvent);
        GameEventManager.RegisterEvent(GameEventTypes.ExitScene, OnSceneEvent);
        GameEventManager.RegisterEvent(GameEventTypes.EnterRoomMsg, OnEnterRoom);
        SceneManager.ChangeScene(SceneManager.GameScene);
        transLayer = GUIManager.GetView<TransferLayer>();
    }

    public override void Exit()
    {
        fightObj?.Destroy();
        fightObj = null;
        GameEventManager.UnregisterEvent(GameEventTypes.EnterScene, OnSceneEvent);
        GameEventManager.UnregisterEvent(GameEventTypes.ExitScene, OnSceneEvent);
        GameEventManager.UnregisterEvent(GameEventTypes.EnterRoomMsg, OnEnterRoom);
    }

    public override void Update() => transLayer?.SetProgress(SceneManager.Progress, "");

    /// <summary>Does nothing; scripts may call it.</summary>
    public void OnLoad()
    {
    }

    /// <inheritdoc cref="OnLoad"/>
    public void setBackground()
    {
    }

    private static void OnEnterRoom(GameEventTypes eventType, object[] args) =>
        SceneManager.roomData.enterRoomData = args is [EnterRoomData room, ..] ? room : null;

    private static void OnSceneEvent(GameEventTypes eventType, object[] args)
    {
    }

    private sealed class Layers
    {
        public SceneObject?[] Slots { get; } = new SceneObject?[EffectLayer + 1];
    }
}
