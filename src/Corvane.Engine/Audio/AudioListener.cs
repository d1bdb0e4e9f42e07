namespace Corvane.Engine;

/// <summary>Marks the object that hears the scene. Sound has no position here, so it plays the same without one.</summary>
public sealed class AudioListener : Component;
