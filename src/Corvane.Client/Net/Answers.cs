using System.Diagnostics.CodeAnalysis;

namespace Corvane.Client;

/// <summary>The usual ways to open an envelope. Each reads <see cref="RomateData{T}.IsSuccess"/> exactly once.</summary>
public static class Answers
{
    /// <summary>Stands in for the server's message where an answer could not be read.</summary>
    internal const string UnreadableMessage = "服务器的回复无法识别";

    private static readonly string[] s_successWords = ["success", "ok"];

    /// <summary>True for a success that carries a payload; says nothing about a refusal.</summary>
    public static bool TryGet<T>(this RomateData<T> answer, [NotNullWhen(true)] out T? content) where T : class
    {
        content = answer.IsSuccess ? answer.Content : null;
        return content is not null;
    }

    /// <summary>As <see cref="TryGet"/>, but a refusal shows the server's message in the floating alert.</summary>
    public static bool TryGetOrAlert<T>(this RomateData<T> answer, [NotNullWhen(true)] out T? content) where T : class
    {
        content = answer.SucceededOrAlert() ? answer.Content : null;
        return content is not null;
    }

    /// <summary>A payload that is one whole number; 0 when it is absent or anything else.</summary>
    public static int Number(this RomateData<object> answer) =>
        Json.TryRead<int>(Json.Write(answer.data), out var number) ? number : 0;

    /// <summary>True for a success; a refusal shows the server's message in the floating alert.</summary>
    public static bool SucceededOrAlert<T>(this RomateData<T> answer)
    {
        if (answer.IsSuccess)
        {
            return true;
        }

        AlertUtils.Instance.OpenFloatAlert(answer.message);
        return false;
    }

    /// <summary>Whether a refusal's message would tell the player nothing: empty, or a word for success.</summary>
    internal static bool SaysNothing(string? message) =>
        string.IsNullOrWhiteSpace(message)
        || message.Contains("成功", StringComparison.Ordinal)
        || s_successWords.Contains(message.Trim(), StringComparer.OrdinalIgnoreCase);
}
