/*
 * Listens on a loopback port and plays the server's side of one HTTP or HTTPS exchange per
 * connection. The constructor leaves Accept running in the background, which hands each client to
 * a Serve task of its own, so a held client does not block the next. Serve reads until IsComplete
 * holds, queues the text in Requests and then answers from Status and Body as they stand at that
 * moment, so a test can change them between requests.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using System.Text.RegularExpressions;

namespace Corvane.Harness;

/// <summary>
/// A loopback server that gives every request the same answer, and keeps the requests exactly as they were sent.
/// </summary>
public sealed partial class WireServer : IDisposable
{
    private const string EndOfHeaders = "\r\n\r\n";

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly X509Certificate2? _certificate;

    public WireServer(X509Certificate2? certificate = null)
    {
        _certificate = certificate;
        // Port 0 lets the system choose a free port, and LocalEndpoint names the chosen one only
        // after Start.
        _listener.Start();
        Url = $"{(certificate is null ? "http" : "https")}://{_listener.LocalEndpoint}";
        _ = Task.Run(Accept);
    }

    public string Url { get; }

    public int Status { get; set; } = 200;

    /// <summary>Null keeps the client waiting for good.</summary>
    public byte[]? Body { get; set; } = """{"code":200}"""u8.ToArray();

    public ConcurrentQueue<string> Requests { get; } = new();

    public static string BodyOf(string request) => request.Split(EndOfHeaders, 2)[1];

    public void Dispose()
    {
        // Ends both the wait for new clients and the endless delay of those held by a null Body.
        _stop.Cancel();
        _listener.Dispose();
    }

    [GeneratedRegex(@"Content-Length: (\d+)")]
    private static partial Regex ContentLength();

    /// <summary>
    /// Without a Content-Length header the group is empty, parsing fails and the request ends at
    /// its blank line. The name is matched case-sensitively.
    /// </summary>
    private static bool IsComplete(string request) =>
        request.Contains(EndOfHeaders, StringComparison.Ordinal)
        && (!int.TryParse(ContentLength().Match(request).Groups[1].Value, out var length)
            || Encoding.UTF8.GetByteCount(BodyOf(request)) >= length);

    private async Task Accept()
    {
        while (!_stop.IsCancellationRequested)
        {
            _ = Serve(await _listener.AcceptTcpClientAsync(_stop.Token));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using var connection = client;
        Stream stream = client.GetStream();
        if (_certificate is not null)
        {
            var secured = new SslStream(stream);
            await secured.AuthenticateAsServerAsync(_certificate, false, SslProtocols.None, false);
            stream = secured;
        }

        // Headers and body together must fit in these 65,536 bytes.
        var received = new byte[1 << 16];
        var count = 0;
        while (!IsComplete(Encoding.UTF8.GetString(received, 0, count)))
        {
            count += await stream.ReadAtLeastAsync(received.AsMemory(count), 1);
        }

        // Queued before the answer goes out, so a client that has its response finds its request
        // here.
        Requests.Enqueue(Encoding.UTF8.GetString(received, 0, count));
        if (Body is not { } body)
        {
            await Task.Delay(Timeout.Infinite, _stop.Token);
            return;
        }

        var head = $"HTTP/1.1 {Status} Test\r\nLocation: /moved\r\nConnection: close\r\n"
            + $"Content-Length: {body.Length}{EndOfHeaders}";
        await stream.WriteAsync((byte[])[.. Encoding.ASCII.GetBytes(head), .. body]);
    }
}
