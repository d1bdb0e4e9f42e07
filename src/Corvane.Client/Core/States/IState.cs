namespace Corvane.Client;

public enum StateEnum
{
    NONE,
    VERSION,
    CFGLOAD,
    SERVER,
    LOGIN,
    WORLD,
    FIGHT,
}

/// <summary>One stage of the application's course. It may change the state from inside any of its operations.</summary>
public interface IState
{
    void Enter(object?[]? args);

    void Exit();

    /// <summary>Runs once per frame while the state is active.</summary>
    void Update();

    /// <summary>Runs after all of a frame's updates while the state is active.</summary>
    void LateUpdate();
}
