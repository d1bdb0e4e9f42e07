/*
 * Checks which server certificates the client accepts: the chain must lead to a trusted root, the
 * host name must match, and a pinned key, if set, must match as well. The certificates are made
 * once and shared by the tests. A ClientBench serves one of them, HttpConnections supplies the
 * trusted root or none, and a null from Ask means refusal.
 */
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Corvane.Tests;

public sealed class CertificateTests
{
    /// <summary>
    /// Must stay above the next two fields: static fields are initialised in textual order, and
    /// Issue signs with this one.
    /// </summary>
    private static readonly X509Certificate2 s_root = CreateRoot();
    private static readonly X509Certificate2 s_loopback = Issue(names => names.AddIpAddress(IPAddress.Loopback));
    private static readonly X509Certificate2 s_elsewhere = Issue(names => names.AddDnsName("elsewhere.example"));

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void An_untrusted_chain_or_a_wrong_host_name_is_refused_even_with_the_right_key(bool isTrusted, bool isRightHost)
    {
        var certificate = isRightHost ? s_loopback : s_elsewhere;
        using var bench = new ClientBench(certificate);
        // Each row breaks a single condition, so a refusal can be put down to the chain or to the
        // name.
        bench.Runtime.Provide(new HttpConnections { TrustedRoot = isTrusted ? s_root : null });

        Assert.Null(bench.Ask());
        PinnedKeyCertificateHandler.PUB_KEY = KeyOf(certificate);
        Assert.Null(bench.Ask());
        Assert.Empty(bench.Server.Requests);
    }

    [Fact]
    public void A_valid_certificate_passes_unless_another_key_is_pinned()
    {
        using var bench = new ClientBench(s_loopback);
        bench.Runtime.Provide(new HttpConnections { TrustedRoot = s_root });
        Assert.NotNull(bench.Ask());

        PinnedKeyCertificateHandler.PUB_KEY = KeyOf(s_loopback);
        Assert.NotNull(bench.Ask());

        PinnedKeyCertificateHandler.PUB_KEY = KeyOf(s_elsewhere);
        Track.Event("A_0");
        Assert.Null(bench.Ask());
        // Two requests are the two accepted ones. Neither the tracked event nor the last ask got
        // through, so a changed key counts at once.
        Assert.Equal(2, bench.Server.Requests.Count);
    }

    /// <summary>
    /// The pin is the lower-case hex of the bare PKCS#1 public key, not of the certificate or its
    /// SubjectPublicKeyInfo.
    /// </summary>
    private static string KeyOf(X509Certificate2 certificate) =>
        Convert.ToHexStringLower(certificate.GetRSAPublicKey()!.ExportRSAPublicKey());

    private static X509Certificate2 CreateRoot()
    {
        using var key = RSA.Create(2048);
        var request = new CertificateRequest("CN=Test root", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        request.CertificateExtensions.Add(X509BasicConstraintsExtension.CreateForCertificateAuthority());
        return request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
    }

    private static X509Certificate2 Issue(Action<SubjectAlternativeNameBuilder> name)
    {
        using var key = RSA.Create(2048);
        var names = new SubjectAlternativeNameBuilder();
        name(names);
        var request = new CertificateRequest("CN=Test server", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        request.CertificateExtensions.Add(names.Build());
        // The root's own dates are reused because a period reaching outside the issuer's is
        // rejected.
        using var issued = request.Create(s_root, s_root.NotBefore, s_root.NotAfter, Guid.NewGuid().ToByteArray());
        using var withKey = issued.CopyWithPrivateKey(key);

        // Not every system's TLS can serve from a key that exists only in memory.
        return X509CertificateLoader.LoadPkcs12(withKey.Export(X509ContentType.Pkcs12), password: null);
    }
}
