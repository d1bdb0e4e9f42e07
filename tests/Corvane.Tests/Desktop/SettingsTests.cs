/*
 * Checks how SettingsReader merges a JSON file with command-line arguments, and that a refusal
 * names the setting or the rule that was broken. Read writes the given JSON to a temporary file
 * and passes it on together with the split arguments.
 */
using Corvane.Desktop;

namespace Corvane.Tests;

public sealed class SettingsTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_command_line_overrides_the_file()
    {
        var settings = Read("""{ "isPublished": true, "channel": 7, "gameId": "1" }""", "--gameId=2 --debugLevel=error,Info");

        // The flag comes from the file alone, the number 7 is accepted as the text "7", and the
        // argument's 2 beats the file's 1.
        Assert.Equal((true, "7", "2"), (settings.IsPublished, settings.Channel, settings.GameId));
        // A list joined by commas sets several flags, and the case of the names does not matter.
        Assert.Equal(DebugLevel.Error | DebugLevel.Info, settings.DebugLevel);
    }

    [Theory]
    [InlineData("{}", "--colour=red", "Unknown setting \"colour\"")]
    [InlineData("""{ "colour": 1 }""", "", "\"colour\" in ")]
    [InlineData("{", "", "not a readable JSON object")]
    [InlineData("[]", "", "not a readable JSON object")]
    [InlineData("{}", "isPublished", "--name=value")]
    [InlineData("{}", "--isPublished=yes", "true or false")]
    [InlineData("{}", "--updateVerdict=5", "one of Optional, Forced, Background, None")]
    [InlineData("{}", "--gameUrl=/srv/game", "http or https")]
    [InlineData("{}", "--gameUrl=https://example.com", "give all three")]
    [InlineData("{}", "--channel=渠道", "\"channel\" takes")]
    public void A_bad_setting_is_named(string file, string arguments, string complaint) =>
        Assert.Contains(complaint, Assert.Throws<StartupException>(() => Read(file, arguments)).Message);

    private GameSettings Read(string json, string arguments)
    {
        var file = _folder.Combine("appsettings.json");
        File.WriteAllText(file, json);
        // Dropping empty entries makes "" mean no arguments at all. An argument in a test case
        // cannot contain a space, as it would be split in two.
        return SettingsReader.Read(file, arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries));
    }
}
