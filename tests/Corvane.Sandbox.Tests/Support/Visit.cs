/*
 * Gives a test a running sandbox server and a signed-in client in one object. The constructor
 * starts the server on the test's own clock, folder and log, then SignIn fetches a request token,
 * trades it for the access token and reads kv and sk. Get, Post and Signed all end in Send, Signed
 * after stamping the content and passing it through Sign. SignIn must therefore come before a
 * signed call, and Restart repeats it for the new server.
 */
using System.Diagnostics.CodeAnalysis;
using System.Net.Http.Json;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Corvane.Sandbox.Tests;

/// <summary>A sandbox with its state in a temporary folder, and a device signed in to it over HTTP.</summary>
internal sealed class Visit : IDisposable
{
    private const string Api = "/corvane/api/";

    /// <summary>
    /// Kept so that Restart brings the server up with the same clock and state file.
    /// </summary>
    private readonly SandboxOptions options;
    private string kv = "";
    private string sk = "";

    public Visit(Action<SandboxOptions>? configure = null)
    {
        options = new SandboxOptions { Seed = 7, Time = Clock, Log = Log.Add, StateFile = StateFile };
        // Runs after the defaults, so a test can override them, such as StateFile with null.
        configure?.Invoke(options);
        Server = SandboxServer.Start(options);
        SignIn();
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("corvane-sandbox-").FullName;

    public string StateFile => Path.Combine(Folder, "sandbox.json");

    public Clock Clock { get; } = new();

    public List<string> Log { get; } = [];

    public HttpClient Http { get; } = new() { Timeout = TimeSpan.FromSeconds(20) };

    public SandboxServer Server { get; private set; }

    /// <summary>
    /// Read through Server at each use, because Restart replaces the server; a player kept from
    /// before would belong to the stopped one.
    /// </summary>
    public SandboxPlayer Player => Server.Player;

    public string Token { get; set; } = "";

    public string Device { get; set; } = "device-1";

    public static Visit Seasoned(Action<SandboxOptions>? configure = null)
    {
        var visit = new Visit(configure);
        visit.Player.MakeSeasoned();
        return visit;
    }

    public void SignIn() => SignIn(Post("/member/api/login/deviceLogin", new { token = "" }).Ok().Text("requestToken"));

    public void SignIn(string requestToken)
    {
        Token = Post("/member/api/login/accessToken", new { deviceType = 1, requestToken }).Ok().Text("accessToken");
        // Needs the new Token, which Send puts in the header.
        var user = Get("user/info").Ok();
        (kv, sk) = (user.Text("kv"), user.Text("sk"));
    }

    public void Restart(Action? meanwhile = null)
    {
        Server.Dispose();
        meanwhile?.Invoke();
        Server = SandboxServer.Start(options);
        SignIn();
    }

    /// <summary>A path without a leading "/" lies below the game host's API; any other is on the member host.</summary>
    public Answer Get(string path) => Send(HttpMethod.Get, path, null);

    /// <summary>
    /// A string goes out as it stands, a missing body becomes {}, and anything else is serialized.
    /// </summary>
    public Answer Post(string path, object? body = null) =>
        Send(HttpMethod.Post, path, new StringContent(body as string ?? JsonSerializer.Serialize(body ?? new { })));

    public Answer Signed(string path, object content)
    {
        var json = JsonSerializer.SerializeToNode(content)!;
        // Microseconds from the test's clock, not the machine's. The content must serialize to a
        // JSON object, or this assignment throws.
        json["ts"] = Clock.GetUtcNow().ToUnixTimeMilliseconds() * 1000;
        return Post(path, Sign(json.ToJsonString()));
    }

    /// <summary>
    /// The MD5 hash of sk is written as 32 hex characters, which are then read as Base64; that
    /// gives 24 bytes, and the first 8 are the DES key. The encrypted content travels as Base64
    /// next to kv.
    /// </summary>
    [SuppressMessage("Security", "CA5351", Justification = "The platform's protocol prescribes DES and MD5.")]
    public JsonObject Sign(string content)
    {
        using var des = DES.Create();
        des.Key = Convert.FromBase64String(Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(sk))))[..8];
        var data = Convert.ToBase64String(des.EncryptEcb(Encoding.UTF8.GetBytes(content), PaddingMode.PKCS7));
        return new JsonObject { ["kv"] = kv, ["data"] = data };
    }

    public int WatchAd() => (int)Signed("ad/apply/v2", new { supplierId = 3, device = Device, pos = 9 }).Ok();

    /// <summary>
    /// Tiers count from 1. The node is a snapshot: its lockState does not change when the card is
    /// unlocked.
    /// </summary>
    public JsonNode Card(int tier) => Get("card/info").Ok().Items("cardTypeList")[tier - 1]["cardInfo"]!;

    public Answer Unlock(JsonNode card) =>
        Signed("card/unlock", new { logId = card.Int("logId"), cardType = card.Int("cardType") });

    public Answer UnlockByAd(JsonNode card, int adId) =>
        Signed("card/unlock", new { logId = card.Int("logId"), cardType = card.Int("cardType"), adId });

    public Answer Claim(JsonNode card, int doubleAdId = 0)
    {
        var cardType = card.Int("cardType");
        // Card types run from 1 to 3; another one throws here.
        var themeCode = new[] { "zhu", "haidao", "shizi" }[cardType - 1];
        return Signed("card/receive", new { doubleAdId, themeCode, logId = card.Int("logId"), cardType });
    }

    /// <summary>Unlocks and claims a card, and returns the claim's answer.</summary>
    public JsonNode Play(JsonNode card)
    {
        // Lock state 1 means the card must be unlocked first: type 1 with an ad, the others
        // without.
        if (card.Int("lockState") == 1)
            (card.Int("cardType") == 1 ? UnlockByAd(card, WatchAd()) : Unlock(card)).Ok();
        return Claim(card).Ok();
    }

    public void Dispose()
    {
        // Stopped first, so that it no longer uses the folder deleted below.
        Server.Dispose();
        Http.Dispose();
        Directory.Delete(Folder, recursive: true);
    }

    private Answer Send(HttpMethod method, string path, HttpContent? body)
    {
        var url = path.StartsWith('/') ? Server.PlatformUrl + path : Server.GameUrl + Api + path;
        using var request = new HttpRequestMessage(method, url) { Content = body };
        request.Headers.TryAddWithoutValidation("Authorization", Token);
        request.Headers.Add("App-DeviceNum", Device);
        // A status outside 2xx throws HttpRequestException, so a refusal reaches the caller as an
        // Answer whose Code is not 200.
        using var response = Http.Send(request).EnsureSuccessStatusCode();
        return response.Content.ReadFromJsonAsync<Answer>().GetAwaiter().GetResult()!;
    }
}
