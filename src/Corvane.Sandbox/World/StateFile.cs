using System.Text.Encodings.Web;
using System.Text.Json;

namespace Corvane.Sandbox;

/// <summary>Keeps the state on disk so that a kill at any moment leaves the old file or the new one, never half of one.</summary>
internal sealed class StateFile(string path, Action<string> log)
{
    private static readonly JsonSerializerOptions s_json = new()
    {
        WriteIndented = true,
        IgnoreReadOnlyProperties = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private byte[] _stored = [];

    /// <summary>Null when there is no state to go on with.</summary>
    public WorldState? Load()
    {
        if (!File.Exists(path))
            return null;

        try
        {
            _stored = File.ReadAllBytes(path);
            var state = JsonSerializer.Deserialize<WorldState>(_stored, s_json);
            return state is null || state.Players.Exists(player => player is null) ? throw new JsonException() : state;
        }
        catch (JsonException)
        {
            var aside = FreeNameAside();
            File.Move(path, aside);
            log($"{Path.GetFileName(path)} is damaged; it was set aside as {Path.GetFileName(aside)}");
            return null;
        }
    }

    public void Save(WorldState state)
    {
        var bytes = JsonSerializer.SerializeToUtf8Bytes(state, s_json);
        if (bytes.AsSpan().SequenceEqual(_stored))
            return;

        try
        {
            var beside = path + ".new";
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            File.WriteAllBytes(beside, bytes);
            File.Move(beside, path, overwrite: true);
            _stored = bytes;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The game goes on from memory, and the next request tries again.
            log($"{Path.GetFileName(path)} could not be written: {error.Message}");
        }
    }

    private string FreeNameAside()
    {
        var name = path + ".damaged";
        for (var number = 2; File.Exists(name); number++)
            name = $"{path}.damaged{number}";
        return name;
    }
}
