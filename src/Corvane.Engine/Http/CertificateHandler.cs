namespace Corvane.Engine;

/// <summary>
/// A further check of a server's certificate, asked only after the standard validation of chain and host name
/// has passed. It runs once per connection, and only calls with equal handlers share connections.
/// </summary>
public abstract record CertificateHandler
{
    /// <summary>Receives the certificate in DER form, on a worker thread.</summary>
    public abstract bool ValidateCertificate(byte[] certificate);
}
