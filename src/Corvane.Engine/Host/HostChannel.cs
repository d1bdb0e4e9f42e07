using System.Collections.Concurrent;

namespace Corvane.Engine;

/// <summary>The application around the game, reached by method names.</summary>
public interface IHostApplication
{
    /// <summary>Calls a method of the host's bridge class. Answers come back later as messages.</summary>
    void CallBridge(string method, IReadOnlyList<object?> arguments);

    /// <summary>Calls a method of the host's current activity.</summary>
    void CallActivity(string method);
}

/// <summary>A component that hears the host's messages to its scene object.</summary>
public interface IHostMessageReceiver
{
    void OnHostMessage(string message, string? argument);
}

/// <summary>Calls go to the host at once; its messages wait here and are delivered between frames.</summary>
public sealed class HostChannel
{
    private readonly ConcurrentQueue<(string Target, string Message, string? Argument)> _messages = new();

    public IHostApplication? Application { get; set; }

    public ICrashReporter? CrashReporter { get; set; }

    /// <summary>Queues a message for the scene object of that name. Any thread may post.</summary>
    public void Post(string objectName, string message, string? argument) => _messages.Enqueue((objectName, message, argument));

    internal void DeliverMessages(SceneSet scenes)
    {
        // Messages posted by a receiver wait for the next frame.
        for (var count = _messages.Count; count > 0 && _messages.TryDequeue(out var next); count--)
        {
            if (scenes.Find(next.Target)?.GetComponent<IHostMessageReceiver>() is { } receiver)
            {
                App.Log.Guard(
                    (receiver, next), static call => call.receiver.OnHostMessage(call.next.Message, call.next.Argument));
            }
            else
            {
                App.Log.Warning($"No object \"{next.Target}\" receives the host message \"{next.Message}\".");
            }
        }
    }
}
