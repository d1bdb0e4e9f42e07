/*
 * Starts Kestrel from the constructor and hands each request to the given delegate, with this
 * object serving as the server's application. The constructor returns only when the server is
 * listening, so Address is complete from then on, and the owner ends the server with Dispose.
 */
using System.Net;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Corvane.Sandbox;

/// <summary>
/// Kestrel on a free loopback port, without a generic host: that would slow the start down and take over the
/// process's signals.
/// </summary>
internal sealed class Listener : IHttpApplication<HttpContext>, IDisposable
{
    private const int MaxBodyBytes = 1024 * 1024;

    private readonly RequestDelegate _handle;
    private readonly KestrelServer _server;

    public Listener(RequestDelegate handle, bool tapWire)
    {
        _handle = handle;
        var options = new KestrelServerOptions { AddServerHeader = false, Limits = { MaxRequestBodySize = MaxBodyBytes } };
        ListenOptions? endpoint = null;
        // Port 0 lets the system pick a free port. The number is known only after the start, so
        // the endpoint's options are kept to read it from.
        options.Listen(IPAddress.Loopback, 0, listen =>
        {
            endpoint = listen;
            // WireTap splits headers as lines of text, which the binary frames of HTTP/2 would not
            // provide.
            listen.Protocols = HttpProtocols.Http1;
            if (tapWire)
                listen.Use(WireTap.Around);
        });

        var transport = new SocketTransportFactory(Options.Create(new SocketTransportOptions()), NullLoggerFactory.Instance);
        _server = new KestrelServer(Options.Create(options), transport, NullLoggerFactory.Instance);
        // Blocks because a constructor cannot await, and the address below needs the bound port.
        _server.StartAsync(this, CancellationToken.None).GetAwaiter().GetResult();
        Address = $"http://{endpoint!.IPEndPoint}";
    }

    public string Address { get; }

    public HttpContext CreateContext(IFeatureCollection contextFeatures) => new DefaultHttpContext(contextFeatures);

    public Task ProcessRequestAsync(HttpContext context) => _handle(context);

    public void DisposeContext(HttpContext context, Exception? exception)
    {
    }

    public void Dispose() => _server.Dispose();
}
