/*
 * A background thread accepts one connection at a time, reads a single GET-like request, notes its
 * name and first byte, and answers from Files. The Serving mode bends the answers only for names
 * ending in ".zip"; other files are served properly. Each connection closes after its answer, so a
 * stalled one keeps later requests waiting until its client gives up. Disposing the listener makes
 * the accept throw, which ends the thread.
 */
using System.Collections.Concurrent;
using System.IO.Hashing;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Corvane.Harness;

/// <summary>How the <see cref="PatchServer"/> treats requests for archives.</summary>
public enum Serving
{
    Properly,
    CutsHalfWay,
    StallsHalfWay,
    IgnoresRange,
    NotFound,
    TooShort,
    TooLongUnannounced,
    FlipsAByte,
}

/// <summary>A listener on loopback that serves files by name, with byte ranges, and misbehaves on demand.</summary>
public sealed class PatchServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentQueue<string> _requests = new();

    public PatchServer()
    {
        // Port 0 lets the system choose, so the address is known only once the listener has
        // started.
        _listener.Start();
        Url = $"http://{_listener.LocalEndpoint}";
        new Thread(Listen) { IsBackground = true }.Start();
    }

    public string Url { get; }

    public Serving Serving { get; set; }

    public ConcurrentDictionary<string, byte[]> Files { get; } = new();

    /// <summary>Each request as its file name and first byte: "1.zip@0".</summary>
    public IEnumerable<string> Requests => _requests;

    public static RequestFileInfo Listing(string name, byte[] archive) =>
        new() { name = name, size = archive.Length, crc = Crc32.HashToUInt32(archive).ToText() };

    public void Dispose() => _listener.Dispose();

    private void Listen()
    {
        while (true)
        {
            try
            {
                using var client = _listener.AcceptTcpClient();
                Answer(client.GetStream());
            }
            catch (IOException)
            {
                // The client hung up, as it should on a wrong answer.
            }
            catch (Exception exception) when (exception is SocketException or InvalidOperationException)
            {
                return;
            }
        }
    }

    private void Answer(NetworkStream stream)
    {
        var reader = new StreamReader(stream);
        // "GET /a/1.zip?x HTTP/1.1" gives "/a/1.zip" and then "1.zip": query and folders are
        // dropped.
        var name = (reader.ReadLine() ?? throw new IOException()).Split(' ', '?')[1].Split('/')[^1];
        var from = 0;
        while (reader.ReadLine() is { Length: > 0 } header)
        {
            if (header.StartsWith("Range:", StringComparison.Ordinal))
            {
                // "Range: bytes=500-" splits into "Range: bytes", "500" and "", so from becomes
                // 500; an end position is ignored.
                from = GameConvert.IntConvert(header.Split('=', '-')[1]);
            }
        }

        _requests.Enqueue($"{name}@{from}");
        var serving = name.EndsWith(".zip", StringComparison.Ordinal) ? Serving : Serving.Properly;
        if (serving == Serving.NotFound || !Files.TryGetValue(name, out var file))
        {
            stream.Write("HTTP/1.1 404 Not Found\r\nConnection: close\r\nContent-Length: 0\r\n\r\n"u8);
            return;
        }

        from = serving == Serving.IgnoresRange ? 0 : from;
        // The length sent below is taken from this body, so a file short by one byte still arrives
        // as a complete answer.
        byte[] body = serving switch
        {
            Serving.TooShort => file[from..^1],
            Serving.TooLongUnannounced => [.. file[from..], 0],
            Serving.FlipsAByte => [.. file[from..^1], (byte)~file[^1]],
            _ => file[from..],
        };
        var status = from == 0 ? "200 OK" : $"206 Partial\r\nContent-Range: bytes {from}-{file.Length - 1}/{file.Length}";
        var length = serving == Serving.TooLongUnannounced ? "" : $"Content-Length: {body.Length}\r\n";
        stream.Write(Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nConnection: close\r\n{length}\r\n"));
        // The header has promised the whole body, so the client can tell that half is missing. The
        // modes differ in what follows: a closed connection or silence.
        stream.Write(body, 0, serving is Serving.CutsHalfWay or Serving.StallsHalfWay ? body.Length / 2 : body.Length);
        if (serving == Serving.StallsHalfWay)
        {
            // Returns when the client gives up.
            stream.ReadByte();
        }
    }
}
