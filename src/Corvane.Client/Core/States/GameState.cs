namespace Corvane.Client;

/// <summary>A state that does nothing but what its subclass overrides.</summary>
public abstract class GameState : IState
{
    public virtual void Enter(object?[]? args)
    {
    }

    public virtual void Exit()
    {
    }

    public virtual void Update()
    {
    }

    public virtual void LateUpdate()
    {
    }
}

/// <summary>Reserved for loading configuration tables; the game has none at present.</summary>
public sealed class CfgLoadState : GameState;
