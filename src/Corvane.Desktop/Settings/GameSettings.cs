/*
 * Holds the settings as properties with their defaults. SettingsReader finds them by reflection,
 * so a new public property with a setter becomes a setting of the file, the command line and the
 * help text without further code. Its type must be one that SettingsReader.Parse converts: an
 * enum, bool, Uri or string. The reader applies the file, then the arguments, and calls Check
 * last, when the combination is final.
 */
using System.ComponentModel;
using Corvane.Client;
using UpdateVerdict = Corvane.Sandbox.UpdateVerdict;

namespace Corvane.Desktop;

/// <summary>Everything that appsettings.json and the command line can set. The descriptions are the text of --help.</summary>
public sealed record GameSettings
{
    /// <summary>
    /// The default names its class through the namespace, since plain Profile would mean this
    /// property here.
    /// </summary>
    [Description("The folder for balances, preferences, downloads and logs.")]
    public string Profile { get; set; } = Desktop.Profile.DefaultFolder;

    /// <summary>
    /// Null comes only from leaving the setting out: the reader refuses an empty text as an
    /// address.
    /// </summary>
    [Description("The base address of the platform host. Without it a sandbox with play money starts inside the game.")]
    public Uri? GameUrl { get; set; }

    [Description("The base address of the member host (login, WeChat, cash-out). Needed with gameUrl.")]
    public Uri? PlatformUrl { get; set; }

    [Description("The base address of the log centre. Needed with gameUrl.")]
    public Uri? LogUrl { get; set; }

    [Description("The address to which scripts upload pictures. Without it nothing is sent.")]
    public Uri? PictureUrl { get; set; }

    [Description("The public key that HTTPS servers must present, as hexadecimal DER; empty for any trusted certificate.")]
    public string PublicKey { get; set; } = "";

    [Description("Runs the hot update before signing in.")]
    public bool IsPublished { get; set; }

    /// <summary>
    /// A given value replaces this whole set and does not add to it, so the defaults that are still
    /// wanted must be named again.
    /// </summary>
    [Description("What the game writes to logs/game.log: None, or any of Error, Wraning (spelt so), Exception, Debug, Info.")]
    public DebugLevel DebugLevel { get; set; } = DebugLevel.Error | DebugLevel.Wraning | DebugLevel.Exception;

    /// <summary>
    /// Taken from a fresh ClientSettings, so the default is kept in one place.
    /// </summary>
    [Description("The name under which the game files its crash reports, in logs/crashes.log.")]
    public string CrashReportAppId { get; set; } = new ClientSettings().CrashReportAppId;

    [Description("The game's application id at WeChat.")]
    public string WechatAppId { get; set; } = "";

    [Description("Phone: the game's id on the platform.")]
    public string GameId { get; set; } = "90000";

    [Description("Phone: the distribution channel. 200001219 is the Morvel edition, 200001179 the Pelsin edition.")]
    public string Channel { get; set; } = "200001092";

    [Description("Phone: the version of the installed application.")]
    public string AppVersion { get; set; } = "1.0.0";

    [Description("Phone and sandbox: whether a newer application exists: None, Optional, Forced or Background.")]
    public UpdateVerdict UpdateVerdict { get; set; } = UpdateVerdict.None;

    [Description("Phone: the page that the Morvel edition opens in place of the game once an update is put off.")]
    public Uri? WebViewUrl { get; set; }

    [Description("Sandbox: pays cash out as gift cards and phone top-ups instead of to WeChat.")]
    public bool GiftCardEdition { get; set; }

    [Description("Sandbox: the first cash-out asks for a real name.")]
    public bool RealNameForm { get; set; }

    /// <summary>
    /// Empty means that no folder is set, and Check then skips it. A relative path counts from the
    /// process's working directory.
    /// </summary>
    [Description("Sandbox: the folder of the patch lists and archives for the hot update.")]
    public string PatchFolder { get; set; } = "";

    /// <summary>Refuses what is wrong only in combination, or beyond a setting's type.</summary>
    internal void Check()
    {
        // Comparing each of the others with gameUrl covers all the mixtures: with gameUrl alone
        // the first comparison is true, and with logUrl alone the second is.
        if ((GameUrl is null) != (PlatformUrl is null) || (GameUrl is null) != (LogUrl is null))
        {
            throw new StartupException("The settings gameUrl, platformUrl and logUrl go together: give all three or none.");
        }

        if (PatchFolder.Length > 0 && !Directory.Exists(PatchFolder))
        {
            throw new StartupException($"The setting \"patchFolder\" names no folder: \"{PatchFolder}\".");
        }

        // An empty key passes, as All holds for a text without characters.
        if (!PublicKey.All(char.IsAsciiHexDigit))
        {
            throw new StartupException("The setting \"publicKey\" takes hexadecimal digits.");
        }

        // These travel in HTTP headers.
        foreach (var (name, value) in new[] { ("gameId", GameId), ("channel", Channel), ("appVersion", AppVersion) })
        {
            // An empty value is refused explicitly, because All would accept it. The ASCII tests
            // keep out spaces, line breaks and letters of other scripts, which
            // char.IsLetterOrDigit would partly let through.
            if (value.Length == 0 || !value.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '-' or '_'))
            {
                throw new StartupException($"The setting \"{name}\" takes letters, digits, dots and dashes, not \"{value}\".");
            }
        }
    }
}
