using System.IO.Pipelines;
using System.Text;
using Microsoft.AspNetCore.Connections;

namespace Corvane.Sandbox;

/// <summary>Listens in on a connection, because Kestrel does not keep the order in which headers were sent.</summary>
internal sealed class WireTap
{
    private readonly StringBuilder _heard = new();

    /// <summary>Connection middleware that offers a tap as a feature of every request.</summary>
    public static ConnectionDelegate Around(ConnectionDelegate next) => async connection =>
    {
        var tap = new WireTap();
        var wire = connection.Transport;
        var copy = new Pipe();
        connection.Features.Set(tap);
        connection.Transport = new Duplex(copy.Reader, wire.Output);
        var pump = tap.PumpAsync(wire.Input, copy.Writer);
        try
        {
            await next(connection);
        }
        finally
        {
            await copy.Reader.CompleteAsync();
            wire.Input.CancelPendingRead();
            await pump;
        }
    };

    /// <summary>The headers of the current request. Call it once, after the request's body has been read.</summary>
    public List<KeyValuePair<string, string>> TakeHeaders()
    {
        string request;
        lock (_heard)
        {
            request = _heard.ToString();
            _heard.Clear();
        }

        var lines = request.Split("\r\n").Skip(1).TakeWhile(line => line.Contains(':'));
        return [.. lines.Select(line => line.Split(':', 2)).Select(parts => KeyValuePair.Create(parts[0], parts[1].Trim()))];
    }

    private async Task PumpAsync(PipeReader from, PipeWriter to)
    {
        try
        {
            ReadResult read;
            do
            {
                read = await from.ReadAsync();
                lock (_heard)
                    _heard.Append(Encoding.Latin1.GetString(read.Buffer));
                foreach (var segment in read.Buffer)
                    await to.WriteAsync(segment);
                from.AdvanceTo(read.Buffer.End);
            }
            while (!read.IsCompleted && !read.IsCanceled);
            await to.CompleteAsync();
        }
        catch (Exception broken) when (broken is IOException or OperationCanceledException)
        {
            await to.CompleteAsync(broken);
        }
    }

    private sealed record Duplex(PipeReader Input, PipeWriter Output) : IDuplexPipe;
}
