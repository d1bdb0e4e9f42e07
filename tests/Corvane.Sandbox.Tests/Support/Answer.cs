using System.Text.Json.Nodes;

namespace Corvane.Sandbox.Tests;

/// <summary>The envelope of an API answer.</summary>
internal sealed record Answer(int Code, string Message, JsonNode? Data)
{
    /// <summary>The data of an answer that has to be a success.</summary>
    public JsonNode Ok()
    {
        Assert.True(Code == 200, $"Refused: {Message}");
        return Data!;
    }

    /// <summary>The message of an answer that has to be a refusal.</summary>
    public string Refusal()
    {
        Assert.NotEqual(200, Code);
        return Message;
    }
}

internal static class JsonReading
{
    public static int Int(this JsonNode? node, string name) => (int)node![name]!;

    public static string Text(this JsonNode? node, string name) => (string)node![name]!;

    public static bool Flag(this JsonNode? node, string name) => (bool)node![name]!;

    public static List<JsonNode> Items(this JsonNode? node) => [.. node!.AsArray().OfType<JsonNode>()];

    public static List<JsonNode> Items(this JsonNode? node, string name) => node![name].Items();
}
