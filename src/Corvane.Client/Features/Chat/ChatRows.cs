namespace Corvane.Client;

/// <summary>Fills the lines of the chat's lists, and makes them as large as their texts.</summary>
internal static class ChatRows
{
    private const string DefaultAvatar = "ui://RedChat/70";

    public static string GroupName(string? city) => city + "红包群";

    public static string Avatar(string? headImg) => string.IsNullOrEmpty(headImg) ? DefaultAvatar : headImg;

    /// <summary>The children "photo" and "name".</summary>
    public static void ShowMember(Panel row, string? headImg, string? nickname)
    {
        row.Child("photo").Icon = Avatar(headImg);
        row.Child("name").Text = nickname ?? "";
    }

    public static void ShowNotice(Panel row, string? title, string? content)
    {
        row.Child("n2").Text = title ?? "";
        row.Height += Write(row.Child("n3"), content).Y;
    }

    public static void ShowSpeech(Panel row, chatmsglistData message)
    {
        row.Child("n0").Icon = Avatar(message.headImg);
        var growth = Write(row.Child("title"), message.content);
        row.Child("bubble").Width += growth.X;
        row.Height += growth.Y;
    }

    /// <summary>Returns by how much the label has grown.</summary>
    private static Vector2 Write(Widget label, string? text)
    {
        var before = label.Size;
        label.Text = text ?? "";
        return label.Size - before;
    }
}
