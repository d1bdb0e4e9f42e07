using System.Text.Json;
using System.Text.Json.Nodes;

namespace Corvane.Phone;

/// <summary>What the phone remembers between runs.</summary>
internal sealed class DeviceRecord : IDisposable
{
    private readonly string _file;
    private Task _saving = Task.CompletedTask;

    public DeviceRecord(string file)
    {
        _file = file;
        if (!File.Exists(file) || !TryRead())
        {
            // The id is the key to the account, so it is on the disk before anything signs in with it.
            SafeFile.Write(file, Serialise());
        }
    }

    public string DeviceId { get; private set; } = Guid.NewGuid().ToString("N");

    /// <summary>The version whose package is waiting to be installed.</summary>
    public string? DownloadedVersion { get; private set; }

    public void SetDownloadedVersion(string? version)
    {
        DownloadedVersion = version;
        var content = Serialise();
        var log = App.Log;
        _saving = _saving.ContinueWith(_ => log.Guard(() => SafeFile.Write(_file, content)), TaskScheduler.Default);
    }

    public void Dispose() => _saving.Wait();

    private byte[] Serialise() => System.Text.Encoding.UTF8.GetBytes(
        new JsonObject { ["deviceId"] = DeviceId, ["downloadedVersion"] = DownloadedVersion }.ToJsonString());

    private bool TryRead()
    {
        try
        {
            if (JsonNode.Parse(File.ReadAllBytes(_file)) is JsonObject stored
                && (string?)stored["deviceId"] is { Length: > 0 } id
                && id.All(c => c is > ' ' and <= '~'))
            {
                DownloadedVersion = (string?)stored["downloadedVersion"];
                DeviceId = id;
                return true;
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            // Damaged, like a record without a usable id.
        }

        App.Log.Warning($"The device record was damaged and has been set aside as {SafeFile.SetAside(_file)}.");
        return false;
    }
}
