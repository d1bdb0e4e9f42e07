using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace Corvane.Client;

/// <summary>The cipher of signed request bodies. Its key is derived from the session key and never kept.</summary>
[SuppressMessage("Security", "CA5351", Justification = "The platform's servers speak MD5 and DES; TLS protects the transport.")]
public static class EncyrptUtils
{
    private const int KeyLength = 8;

    /// <summary>The digest of the UTF-8 bytes, as 32 lowercase hexadecimal digits.</summary>
    public static string md5(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>DES in ECB mode under the first eight bytes of the Base64 text <paramref name="key"/>, as Base64.</summary>
    public static string encrypt(string text, string key)
    {
        using var des = DES.Create();
        des.Key = Convert.FromBase64String(key)[..KeyLength];
        return Convert.ToBase64String(des.EncryptEcb(Encoding.UTF8.GetBytes(text), PaddingMode.PKCS7));
    }

    /// <summary>The content's JSON text, encrypted for the signed-in account.</summary>
    public static string encodeQuery(object content) =>
        encrypt(Json.Write(content), md5(GameManager.Account.userInfoData.sk ?? ""));
}
