/*
 * Each text is looked up by a fixed id in a JSON table read once per instance, and its
 * placeholders are filled on every call.
 */
namespace Corvane.Client;

/// <summary>The hot update's texts, from the built-in message table.</summary>
internal sealed class UpdateTexts
{
    private const string TableName = "GameConfig";
    private const double BytesPerMegabyte = 1024 * 1024;
    private const long BytesPerKilobyte = 1024;

    /// <summary>
    /// If the read fails the table stays empty, so every lookup logs and returns "".
    /// </summary>
    private readonly Dictionary<string, string> m_logConfig =
        Json.TryRead<Dictionary<string, string>>(BuiltInResources.Load<TextAsset>(TableName)?.Text, out var table) ? table : [];

    public string CheckingDevice => Text("10000");

    public string LoadingList => Text("10003");

    public string Unpacked => Text("10007");

    public string Confirm => Text("10009");

    public string Cancel => Text("10010");

    /// <summary>
    /// Both sizes arrive as one argument, {0}; Downloading fills {0} and {1}.
    /// </summary>
    public string SizeQuestion(long loaded, long total) => Text("10004", $"{Megabytes(loaded)}M/{Megabytes(total)}");

    /// <summary>
    /// Whole-number division drops the remainder: 1536 bytes count as 1.
    /// </summary>
    public string Downloading(long loaded, long total) => Text("10005", loaded / BytesPerKilobyte, total / BytesPerKilobyte);

    public string Unpacking(string entry) => Text("10006", entry);

    private static string Megabytes(long bytes) => Math.Round(bytes / BytesPerMegabyte, 2).ToText();

    private string Text(string id, params object[] args)
    {
        if (m_logConfig.TryGetValue(id, out var text))
        {
            // Formatting runs even without arguments, so a literal brace in the table must be
            // doubled.
            return string.Format(System.Globalization.CultureInfo.InvariantCulture, text, args);
        }

        App.Log.Missing($"{TableName} has no text {id}.");
        return "";
    }
}
