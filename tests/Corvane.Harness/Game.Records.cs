using System.Text.Json;
using Corvane.Sandbox;

namespace Corvane.Harness;

// What the game has sent and written.
public sealed partial class Game
{
    public IReadOnlyList<SandboxRequest> Requests => Sandbox.Requests;

    /// <summary>In order of arrival; the uploads of one frame may overtake each other.</summary>
    public IReadOnlyList<TrackingEvent> TrackingEvents => Sandbox.TrackingEvents;

    public IReadOnlyList<SandboxRequest> RequestsTo(string path) => [.. Requests.Where(request => request.Path == path)];

    /// <summary>The game time in milliseconds between one request to the path and the next.</summary>
    public IReadOnlyList<long> PausesBetween(string path)
    {
        var sent = RequestsTo(path).Select(request => request.SentAt()).ToList();
        return [.. sent.Zip(sent.Skip(1), (before, after) => after - before)];
    }

    /// <summary>Plays on until the game's clock shows that Unix time in milliseconds.</summary>
    public void PlayTo(long unixMilliseconds) => Until(() => TimerTool.UnixNow >= unixMilliseconds, what: $"the time is {unixMilliseconds}");

    public IReadOnlyList<string> BodiesTo(string path) => [.. RequestsTo(path).Select(request => request.Body)];

    /// <summary>The decrypted contents of the signed requests to the path, each read as a JSON object.</summary>
    public IReadOnlyList<JsonElement> SignedContentsTo(string path) =>
    [
        .. BodiesTo(path).Select(body =>
        {
            var data = JsonDocument.Parse(body).RootElement.GetProperty("data").GetString()!;
            var content = Cipher.Decrypt(data, GameManager.Account.userInfoData.sk!) ?? throw Failure($"The body {body} is not signed.");
            return JsonDocument.Parse(content).RootElement;
        }),
    ];

    /// <summary>The positions under which advertisements were applied for, in order.</summary>
    public IReadOnlyList<int> AdPositions => [.. SignedContentsTo("/corvane/api/ad/apply/v2").Select(ad => ad.GetProperty("pos").GetInt32())];

    public IReadOnlyList<TrackingEvent> Tracked(params string[] ids) => [.. TrackingEvents.Where(sent => ids.Contains(sent.Id))];

    public int TimesTracked(string id) => Tracked(id).Count;

    /// <summary>The numbers that follow the prefix in the ids of the tracking events, sorted.</summary>
    public IEnumerable<int> TrackedNumbers(string prefix) => TrackingEvents
        .Where(sent => sent.Id.StartsWith(prefix, StringComparison.Ordinal))
        .Select(sent => GameConvert.IntConvert(sent.Id[prefix.Length..]))
        .Order();

    /// <summary>Restarts the game, which flushes its log and crash reports, and gives the text of both.</summary>
    public string RestartAndReadLogs()
    {
        Restart();
        return string.Concat(Directory.GetFiles(Session.Profile.LogFolder).Select(ReadWhileOpen));

        static string ReadWhileOpen(string file)
        {
            using var reader = new StreamReader(File.Open(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            return reader.ReadToEnd();
        }
    }
}
