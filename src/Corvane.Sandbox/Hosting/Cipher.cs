using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace Corvane.Sandbox;

/// <summary>Opens the `data` member of signed bodies.</summary>
public static class Cipher
{
    private const int KeyBytes = 8;

    /// <summary>Null when the data was not encrypted under this key.</summary>
    [SuppressMessage("Security", "CA5351", Justification = "The platform's protocol prescribes DES and MD5.")]
    public static string? Decrypt(string data, string sessionKey)
    {
        // The digest's hexadecimal digits are read as Base64, and the first bytes of that are the key.
        var digest = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(sessionKey)));
        try
        {
            using var des = DES.Create();
            des.Key = Convert.FromBase64String(digest)[..KeyBytes];
            return Encoding.UTF8.GetString(des.DecryptEcb(Convert.FromBase64String(data), PaddingMode.PKCS7));
        }
        catch (Exception error) when (error is FormatException or CryptographicException)
        {
            return null;
        }
    }
}
