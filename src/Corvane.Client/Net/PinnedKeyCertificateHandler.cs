using System.Security.Cryptography.X509Certificates;

namespace Corvane.Client;

/// <summary>On top of the standard validation, demands the server key <see cref="PUB_KEY"/> when one is set.</summary>
public sealed record PinnedKeyCertificateHandler : CertificateHandler
{
    private readonly string _key = PUB_KEY.Trim();

    /// <summary>The DER form of the server's RSA public key, in hexadecimal.</summary>
    public static string PUB_KEY
    {
        get => App.Shared<ClientSettings>().PUB_KEY;
        set => App.Runtime.Provide(App.Shared<ClientSettings>() with { PUB_KEY = value });
    }

    public override bool ValidateCertificate(byte[] certificate)
    {
        if (_key.Length == 0)
        {
            return true;
        }

        using var presented = X509CertificateLoader.LoadCertificate(certificate);
        return presented.GetPublicKeyString().Equals(_key, StringComparison.OrdinalIgnoreCase);
    }
}
