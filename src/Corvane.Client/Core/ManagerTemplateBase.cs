namespace Corvane.Client;

/// <summary>The base of every manager: a singleton with a one-time set-up.</summary>
public abstract class ManagerTemplateBase<T> : ComponentSingleton<T> where T : ManagerTemplateBase<T>, new()
{
    protected override void OnCreateInstance() => InitManager();

    /// <summary>Has finished before the first read of the instance returns.</summary>
    protected abstract void InitManager();
}
