namespace Corvane.Client;

/// <summary>The state machine that leads from the launch over VERSION and LOGIN to WORLD.</summary>
public sealed class GameStateManager : ManagerTemplateBase<GameStateManager>
{
    /// <summary>Null until the manager's first frame.</summary>
    public static IState? CurrentState => Machine.m_activeState;

    /// <summary>Writing it changes only the label; no state is left or entered.</summary>
    public static StateEnum CurrentStateType
    {
        get => Machine.m_stateType;
        set => Machine.m_stateType = value;
    }

    private static State Machine => App.Shared<State>();

    /// <summary>Switches and returns the new state. A type without a state changes nothing.</summary>
    public static IState? ChangeState(StateEnum se, object?[]? args)
    {
        if (!Machine.m_stateDic.TryGetValue(se, out var next))
        {
            return CurrentState;
        }

        CurrentState?.Exit();
        Machine.m_stateType = se;
        Machine.m_activeState = next;
        next.Enter(args);
        return next;
    }

    protected override void InitManager()
    {
        var states = Machine.m_stateDic;
        states[StateEnum.VERSION] = new VersionState();
        states[StateEnum.CFGLOAD] = new CfgLoadState();
        states[StateEnum.LOGIN] = new LoginState();
        states[StateEnum.WORLD] = new WorldState();
        states[StateEnum.FIGHT] = new FightWorldState();
    }

    protected override void OnFirstFrame()
    {
        if (CurrentState is null)
        {
            ChangeState(CurrentStateType, []);
        }
    }

    protected override void OnFrame() => CurrentState?.Update();

    protected override void OnLateFrame() => CurrentState?.LateUpdate();

    protected override void OnQuit() => DebugLogger.Log("[GameStateManager]:The application quits.");

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (WasRegistered)
        {
            Machine.m_stateDic.Clear();
        }
    }

    private sealed class State
    {
        public readonly Dictionary<StateEnum, IState> m_stateDic = [];
        public IState? m_activeState;
        public StateEnum m_stateType = StateEnum.VERSION;
    }
}
