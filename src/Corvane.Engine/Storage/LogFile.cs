using System.Globalization;

namespace Corvane.Engine;

/// <summary>A file of time-stamped lines that cannot fill the disk. Any thread may write, and none waits for the disk.</summary>
public sealed class LogFile(string path, TimeProvider time) : IDisposable
{
    private const long LargestSize = 2 * 1024 * 1024;

    private readonly Lock _gate = new();
    private Task _writing = Task.CompletedTask;

    public void Write(string text)
    {
        var line = string.Create(CultureInfo.InvariantCulture, $"{time.GetLocalNow():yyyy-MM-dd HH:mm:ss.fff} {text}\n");
        lock (_gate)
        {
            _writing = _writing.ContinueWith(_ => Append(line), TaskScheduler.Default);
        }
    }

    /// <summary>Waits until every line so far is in the file.</summary>
    public void Dispose() => _writing.Wait();

    private void Append(string line)
    {
        try
        {
            if (new FileInfo(path) is { Exists: true, Length: > LargestSize })
            {
                File.Move(path, path + ".old", overwrite: true);
            }

            File.AppendAllText(path, line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // There is nowhere left to report it, and a lost line must not end the game.
        }
    }
}
