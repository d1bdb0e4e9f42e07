namespace Corvane.Client;

/// <summary>Keeps the object that carries it alive across scene changes.</summary>
public sealed class DontDestoryComponent : Component
{
    protected override void OnFirstFrame() => Owner.SurvivesSceneLoads = true;
}
