using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Corvane.Sandbox;

/// <summary>One event that the client reported to the log centre.</summary>
/// <param name="Id">The event's identifier.</param>
/// <param name="Uid">The user who caused it; 0 before the sign-in.</param>
/// <param name="Content">The balances, the entrance and any details.</param>
public sealed record TrackingEvent(string Id, int Uid, JsonElement Content);

/// <summary>Takes tracking uploads. A malformed one is answered with status 400 and logged.</summary>
internal static class LogCentre
{
    public const string Path = "/am/log/v1/json";

    private const string AppName = "qz_morv";

    private static readonly JsonSerializerOptions s_json = new()
    {
        PropertyNameCaseInsensitive = true,
        RespectRequiredConstructorParameters = true,
    };

    public static async Task<RequestDelegate> ReceiveAsync(HttpRequest request, Recorder recorder, World world)
    {
        if (await ReadAsync(request) is not { Logs: [_, ..] entries } || !entries.All(IsWellFormed))
        {
            world.Log("A malformed tracking upload was refused");
            return Replies.Status(StatusCodes.Status400BadRequest);
        }

        foreach (var entry in entries)
            recorder.Add(new TrackingEvent(entry.EventId, entry.Uid, entry.EventContent));
        return Replies.Success(null);
    }

    private static bool IsWellFormed(Entry? entry) =>
        entry is { EventId.Length: > 0, BeginTime.Length: > 0, EventContent.ValueKind: JsonValueKind.Object };

    private static async Task<Upload?> ReadAsync(HttpRequest request)
    {
        if (!HttpMethods.IsPost(request.Method) || !request.HasFormContentType)
            return null;

        try
        {
            var form = await request.ReadFormAsync();
            return form["appName"] == AppName ? JsonSerializer.Deserialize<Upload>(form["json"].ToString(), s_json) : null;
        }
        catch (Exception error) when (error is JsonException or InvalidDataException or IOException)
        {
            return null;
        }
    }

    private sealed record Upload(string? Platform, string? Version, string? Channel, string? DeviceId, Entry[] Logs);

    private sealed record Entry(int Uid, string EventId, string BeginTime, JsonElement EventContent);
}
