namespace Corvane.Client;

/// <summary>The client's entry point for the program that hosts it.</summary>
public static class ClientStart
{
    /// <summary>
    /// Sets up the first scene in the current runtime; the game starts with the next frame.
    /// The <see cref="ClientSettings"/> and the host application must be in place by then.
    /// </summary>
    public static void Run() => new SceneObject(nameof(GameLauncher)).AddComponent<GameLauncher>();
}
