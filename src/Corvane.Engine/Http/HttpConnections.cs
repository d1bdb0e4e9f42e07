using System.Net;
using System.Net.Security;
using System.Security.Cryptography.X509Certificates;

namespace Corvane.Engine;

/// <summary>The connection pools of one game, reached through <see cref="App.Shared{T}"/>. Any thread may ask.</summary>
public sealed class HttpConnections : IDisposable
{
    private const int LargestBody = 64 * 1024 * 1024;

    // Connections are renewed now and then so that a host's change of address is noticed.
    private static readonly TimeSpan s_connectionLifetime = TimeSpan.FromMinutes(5);

    private readonly Lock _gate = new();
    private readonly Dictionary<Policy, HttpClient> _clients = [];
    private bool _disposed;

    /// <summary>When set, the one root that chains must lead to, in place of the system's roots.</summary>
    public X509Certificate2? TrustedRoot { get; init; }

    /// <summary>A client without a time-out of its own. It belongs to the game; callers do not dispose it.</summary>
    public HttpClient ClientFor(Uri address, CertificateHandler? certificateHandler = null, bool followsRedirects = true)
    {
        var policy = new Policy(certificateHandler, followsRedirects, UsesProxy: !address.IsLoopback);
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            if (!_clients.TryGetValue(policy, out var client))
            {
                _clients[policy] = client = CreateClient(policy);
            }

            return client;
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _disposed = true;
            foreach (var client in _clients.Values)
            {
                client.Dispose();
            }
        }
    }

    private HttpClient CreateClient(Policy policy)
    {
        var handler = new SocketsHttpHandler
        {
            AllowAutoRedirect = policy.FollowsRedirects,
            UseProxy = policy.UsesProxy,
            UseCookies = false,
            ActivityHeadersPropagator = null,
            AutomaticDecompression = DecompressionMethods.None,
            PooledConnectionLifetime = s_connectionLifetime,
            PlaintextStreamFilter = (context, _) => new(new ContentTypeStream(context.PlaintextStream)),
        };
        handler.SslOptions.RemoteCertificateValidationCallback = (_, certificate, _, errors) =>
            errors == SslPolicyErrors.None
            && certificate is not null
            && (policy.CertificateHandler?.ValidateCertificate(certificate.GetRawCertData()) ?? true);
        if (TrustedRoot is { } root)
        {
            handler.SslOptions.CertificateChainPolicy = new X509ChainPolicy
            {
                TrustMode = X509ChainTrustMode.CustomRootTrust,
                CustomTrustStore = { root },
                RevocationMode = X509RevocationMode.NoCheck,
            };
        }

        return new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = LargestBody };
    }

    private readonly record struct Policy(CertificateHandler? CertificateHandler, bool FollowsRedirects, bool UsesProxy);
}
