/*
 * Starts game sessions on a temporary profile folder and checks what the folder lets them do and
 * what they leave in it: the claim on the profile, the device id and the logs. The tests go
 * through Open, and the order of opening and disposing matters, because a session holds its
 * profile until it is disposed. xUnit builds a new instance of the class for each test case, so no
 * two cases share a folder.
 */
using Corvane.Desktop;

namespace Corvane.Tests;

public sealed class ProfileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_profile_serves_one_game_at_a_time()
    {
        using (Open(_folder.Path))
        {
            Assert.Contains("is in use", Assert.Throws<StartupException>(() => Open(_folder.Path)).Message);
        }

        // Passes only if disposing the first session gave the profile up again; a refusal would
        // throw here and fail the test.
        Open(_folder.Path).Dispose();
    }

    [Theory]
    [InlineData("logs", "cannot be written")]
    [InlineData("device.json/in-the-way", "cannot be used")]
    public void A_profile_that_cannot_be_written_is_refused(string obstacle, string complaint)
    {
        // The obstacle sits where the session needs something else: a file named logs in place of
        // the log folder, or a folder named device.json in place of the id file.
        SafeFile.Write(_folder.Combine(obstacle), []);

        Assert.Contains(complaint, Assert.Throws<StartupException>(() => Open(_folder.Path)).Message);
    }

    [Fact]
    public void The_device_id_lasts_until_its_file_is_damaged()
    {
        var file = _folder.Combine("device.json");
        Open(_folder.Path).Dispose();
        var first = File.ReadAllText(file);
        Open(_folder.Path).Dispose();
        Assert.Equal(first, File.ReadAllText(file));

        // Without its last five characters the JSON is incomplete, so the next start must make a
        // new id and keep the cut text under the .damaged name.
        File.WriteAllText(file, first[..^5]);
        Open(_folder.Path).Dispose();

        Assert.NotEqual(first, File.ReadAllText(file));
        Assert.Equal(first[..^5], File.ReadAllText(file + ".damaged"));
    }

    [Fact]
    public void Exceptions_reach_the_logs_without_their_secrets()
    {
        using (var session = Open(_folder.Path))
        {
            var reporter = session.Runtime.Host.CrashReporter!;
            reporter.CaptureUnhandledExceptions();
            reporter.SetUserId("42");
            Secrets.Remember("t0ken");
            // The two secrets are caught in different ways: t0ken because it was remembered just
            // before, s3cret only because it is the value of "sk".
            App.Log.Exception(new FormatException("""Unreadable: t0ken {"sk":"s3cret"}"""));
        }

        Assert.Contains("user 42", File.ReadAllText(_folder.Combine("logs", "crashes.log")));
        Assert.All(["crashes.log", "game.log"], name =>
            Assert.Contains("""Unreadable: *** {"sk":"***"}""", File.ReadAllText(_folder.Combine("logs", name))));
    }

    private static GameSession Open(string profile) => new(new GameSettings { Profile = profile }, new SessionOptions());
}
