/*
 * Checks the encryption of request bodies against fixed texts, and the signed requests that are
 * built on it. The cipher cases call EncyrptUtils directly, while the others sign in, capture the
 * request that an action sends and look for the encrypted form of the expected fields. SignedIn
 * has to run first, because the session key is taken from the account's user data.
 */
namespace Corvane.Tests;

// The expected texts come from: openssl enc -des-ecb -provider legacy -provider default -K <key> -base64
public sealed class SigningTests
{
    /// <summary>
    /// Serves as a cipher case and again as the data of a captured request, which ties the two
    /// tests together.
    /// </summary>
    private const string SignedThemeCode = "wktJVZrMkHePLzlHJgh6pvjDkBwLaMvW+elEB2bIHACzkV0/IJ1znd1o9SnuY4Eb";

    /// <summary>
    /// The key is the MD5 of the session key. Chinese text in both the key and the message would
    /// expose a wrong character encoding.
    /// </summary>
    [Theory]
    [InlineData("session-key", "{}", "Cna1aMZKyIo=")]
    [InlineData("session-key", """{"adid":1234567}""", "k2NFmUNfrXBrTL+J8oExhDLl2S2vLK3D")]
    [InlineData("session-key", """{"themeCode":"海盗","ts":1773108000000000}""", SignedThemeCode)]
    [InlineData("密钥", "{}", "cseiHXO1fbQ=")]
    public void The_cipher_agrees_with_an_independent_one(string sessionKey, string text, string expected) =>
        Assert.Equal(expected, EncyrptUtils.encrypt(text, EncyrptUtils.md5(sessionKey)));

    [Fact]
    public void A_signed_body_ends_with_its_time_stamp_in_the_unit_of_its_endpoint()
    {
        using var bench = SignedIn();

        var usual = bench.RequestOf(() => Api.PostSigned(NetUrls.receive, new { themeCode = "海盗" }, _ => { }));
        var ticket = bench.RequestOf(
            () => Api.PostSignedInMilliseconds<object>(NetUrls.free_lottery, new { kind = 1 }, _ => { }));

        Assert.Equal($$"""{"kv":"v1","data":"{{SignedThemeCode}}"}""", WireServer.BodyOf(usual));
        // This endpoint's stamp is in milliseconds, the other's in microseconds. It ends in 100
        // because the bench's clock has moved a tenth of a second since the first request.
        Assert.Contains(EncyrptUtils.encodeQuery(new { kind = 1, ts = 1773108000100 }), ticket);
    }

    [Theory]
    [InlineData("200001092", 11, 11)]
    [InlineData("200001219", 11, 19)]
    [InlineData("200001219", 12, 12)]
    [InlineData("200001179", 12, 33)]
    public void An_advertisement_is_applied_for_under_the_position_of_the_edition(string channel, int asked, int sent)
    {
        using var bench = SignedIn();
        LocalDataManager.Instance.appInfo.appChannel = channel;

        var request = bench.RequestOf(() => GameManager.Instance.ShowRewardAd(asked, null));

        // The fields must stand in the order they are sent, since encrypted texts are compared.
        var application = new { supplierId = 3, device = "device-7", pos = sent, ts = 1773108000000000 };
        Assert.Contains(EncyrptUtils.encodeQuery(application), request);
    }

    private static ClientBench SignedIn()
    {
        var bench = new ClientBench();
        var user = new UserInfoData { kv = "v1", sk = "session-key" };
        GameManager.Instance.accountManager = new AccountManager { userInfoData = user };
        return bench;
    }
}
