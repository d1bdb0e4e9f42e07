/*
 * Takes the game through its hot update at start-up: query, list of patches, question to the
 * player, download, unpacking and the record in `gameConf.json`. Two sources of patches are used.
 * `Publish` fills a folder that the sandbox serves, while `Serve` and `Offer` send the game to a
 * patch server of the test's own, which can misbehave. Most journeys end in one of two checks:
 * `AssertCompletes` for an update in place, or `AssertFailsHarmlessly` for a game that starts with
 * its shipped content. `Offer` applies to one query only and must be repeated after a restart.
 */
using System.Text;
using Corvane.Desktop;
using SkiaSharp;

namespace Corvane.Tests;

public sealed class HotUpdateJourneys : IDisposable
{
    private const string Query = "/corvane/api/common/hot-update";
    private const string Dialog = nameof(BtnMessageDialog);
    private const string NoteBundle = "config/note.bundle";
    private const string FullArchive = "0-1.zip";

    private readonly TempFolder _published = new();
    private readonly PatchServer _server = new();
    private readonly Game _game;

    // The padding makes the archive big enough to be cut in the middle of its entry.
    private readonly byte[] _archive = Zips.OfBytes((NoteBundle, Zips.Of(("note.txt", "patched"), ("pad", new('.', 3 << 20)))));

    /// <summary>
    /// The field initialisers have run by now, so the folder and the archive exist before the game
    /// starts with them.
    /// </summary>
    public HotUpdateJourneys()
    {
        _game = Game.Start(new GameSettings { IsPublished = true, PatchFolder = _published.Path });
        Serve(_archive);
    }

    private static string RecordFile => Path.Combine(App.PersistentDataPath, "gameConf.json");

    /// <summary>
    /// Read from the disk at each use, so a check sees what the game has written by then.
    /// </summary>
    private static GameConf Record => Json.Read<GameConf>(File.ReadAllText(RecordFile))!;

    private static IEnumerable<string> DataFiles => TempFolder.FilesIn(App.PersistentDataPath);

    /// <summary>
    /// Null as long as the bundle is not installed, since the shipped content is not expected to
    /// have it.
    /// </summary>
    private static string? Note => AssetLoadManager.LoadAsset<TextAsset>(NoteBundle, "note")?.Text;

    public void Dispose()
    {
        _server.Dispose();
        _game.Dispose();
        _published.Dispose();
    }

    [Fact]
    public void A_full_archive_and_then_incremental_ones_change_the_picture_on_the_screen()
    {
        // A device without patches takes only the full archive up to version 2. Had it also
        // applied `2.zip`, the picture would be red instead of teal.
        Publish(2, ("0-2.zip", Backdrop(SKColors.Teal)), ("2.zip", Backdrop(SKColors.Red)));
        UpdateAndGoHome();
        Assert.Equal(SKColors.Teal, CommonestColour());
        Assert.Equal(["0-2.zip"], FetchedArchives());
        _game.Screenshot("update-changed-picture");

        // From version 2 the device needs 3 and 4, not the full archive in red. Navy comes from
        // `4.zip` and the note from `3.zip`, so both must have been unpacked.
        Publish(4, ("0-4.zip", Backdrop(SKColors.Red)), ("4.zip", Backdrop(SKColors.Navy)), ("3.zip", _archive));
        _game.Restart();
        UpdateAndGoHome();
        Assert.Equal((SKColors.Navy, "patched"), (CommonestColour(), Note));
        Assert.Equal(["3.zip", "4.zip"], FetchedArchives());
        Assert.Equal(("1.0.4", "4"), (Record.res_version, Record.pack_version));
        Assert.DoesNotContain(DataFiles, file => file.EndsWith(".zip", StringComparison.Ordinal));

        // A further start with nothing new must not touch the patches at all.
        _game.Restart();
        _game.UntilSignedIn();
        Assert.DoesNotContain(_game.Requests, request => request.Path.StartsWith("/patches", StringComparison.Ordinal));
    }

    /// <summary>
    /// Only a cut download leaves usable bytes, so the next start asks for the archive from the
    /// middle, even if the server then ignores the offset. After the other faults it asks from 0.
    /// </summary>
    [Theory]
    [InlineData(Serving.CutsHalfWay, Serving.Properly, true)]
    [InlineData(Serving.CutsHalfWay, Serving.IgnoresRange, true)]
    [InlineData(Serving.NotFound, Serving.Properly, false)]
    [InlineData(Serving.TooShort, Serving.Properly, false)]
    [InlineData(Serving.TooLongUnannounced, Serving.Properly, false)]
    [InlineData(Serving.FlipsAByte, Serving.Properly, false)]
    public void After_a_faulty_download_the_game_starts_and_the_next_start_completes_the_update(
        Serving first, Serving second, bool resumes)
    {
        _server.Serving = first;
        Offer();
        Confirm();
        AssertFailsHarmlessly($"update-failed-{first}-{second}");

        _server.Serving = second;
        AssertNextStartCompletes();
        Assert.Equal($"{FullArchive}@{(resumes ? _archive.Length / 2 : 0)}", _server.Requests.Last());
    }

    [Theory]
    [InlineData("../../escaped")]
    [InlineData("harmless")]
    public void An_archive_that_cannot_be_unpacked_is_fetched_anew_at_the_next_start(string entry)
    {
        // The payload is damaged in both rows, so unpacking fails even where the first entry is
        // harmless. With the other entry nothing named `escaped` may appear anywhere in the game's
        // folder.
        Serve(Zips.Of((entry, ""), ("ui/homelayer.bundle", "payload")).DamagedAt("payload"));
        Offer();
        Confirm();
        AssertFailsHarmlessly();
        Assert.Empty(Directory.GetFiles(_game.Folder.Path, "escaped", SearchOption.AllDirectories));

        // Replaces archive and list together, because the list describes the exact bytes.
        Serve(_archive);
        AssertNextStartCompletes();
    }

    [Fact]
    public void A_game_closed_half_way_takes_the_download_up_where_it_was()
    {
        _server.Serving = Serving.StallsHalfWay;
        Offer();
        _game.Portray(Dialog, "update-question");
        // The padding of 3 << 20 bytes gives the 3M; nothing is on the disk yet.
        Assert.Contains("0M/3M", _game.Text(Dialog, "messageLabel"));

        // Frames go on while the download hangs.
        var held = _game.HeldWork;
        _game.HeldWork = () => 1;
        Confirm();
        _game.AwaitOtherThreads(() => HttpRequestManager.loadedSize == _archive.Length / 2);
        _game.Screenshot("update-download", after: 0.5f);
        Assert.Equal(50, _game.Child<ProgressBar>(nameof(TransferLayer), "processbar").Value, tolerance: 0.1);

        _game.HeldWork = held;
        // Has to be set before the restart, or the second download would hang at the middle as
        // well.
        _server.Serving = Serving.Properly;
        _game.Restart();
        Offer();
        // The half left on the disk counts as loaded before the player has agreed to anything.
        Assert.Contains("1.5M/3M", _game.Text(Dialog, "messageLabel"));
        Confirm();
        AssertCompletes();
    }

    /// <summary>
    /// In turn: no list, text that is no XML, a patch with nothing but name and size, and a version
    /// that comes from an entity in a document type.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("not XML")]
    [InlineData("<patches maxVersion='2'><patch name='0-1.zip' size='1'/></patches>")]
    [InlineData("<!DOCTYPE p [<!ENTITY v '1'>]><p maxVersion='&v;'><patch name='0-1.zip' size='1'/></p>")]
    public void A_list_that_is_absent_unreadable_or_incomplete_is_an_update_error(string? list)
    {
        _game.Log.Expect("[WebRequestManager]:");
        _server.Files.Clear();
        if (list is not null)
        {
            _server.Files["Patches.xml"] = Encoding.UTF8.GetBytes(list);
        }

        // No confirmation follows, since the error must come before the player is asked.
        Offer();

        AssertFailsHarmlessly();
    }

    /// <summary>
    /// The answer fails at a different level in each row: the HTTP status, the code inside the
    /// body, the shape of the data and the type of the version.
    /// </summary>
    [Theory]
    [InlineData(500, "")]
    [InlineData(200, """{"code":500,"message":"busy"}""")]
    [InlineData(200, """{"code":200,"data":[1]}""")]
    [InlineData(200, """{"code":200,"data":{"curVersion":"soon"}}""")]
    public void A_query_without_a_usable_answer_does_not_hold_the_start_up(int status, string body)
    {
        _game.Log.Expect("[GameUpdaterManager]:");
        _game.Log.Expect("is unreadable");
        _game.Sandbox.AnswerNext(Query, status, body);

        _game.UntilAlert("热更失败");
        _game.UntilSignedIn();
    }

    [Fact]
    public void Declining_the_download_quits()
    {
        Offer();
        _game.Tap(Dialog, "Lbtn");

        Assert.True(_game.Runtime.QuitRequested);
        // The list has been read to put the question, but no archive may be requested.
        Assert.Equal(["Patches.xml@0"], _server.Requests);
    }

    /// <summary>
    /// The three records are none at all, one that breaks off, and one whose `versionCode` is 0.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{\"use_update\":")]
    [InlineData("""{"use_update":"1","res_version":"9","versionCode":0}""")]
    public void Without_a_usable_record_of_this_package_the_data_folder_alone_is_emptied(string? record)
    {
        var precious = "mine"u8.ToArray().SavedAs(_game.Folder.Path, "elsewhere", "precious");
        var stale = "stale"u8.ToArray().SavedAs(App.PersistentDataPath, "Android", "stale.bundle");
        // Two links, one at the top and one in a subfolder, lead to the precious file. The
        // clean-up must remove the links without following them.
        Directory.CreateSymbolicLink(Path.Combine(App.PersistentDataPath, "link"), Path.GetDirectoryName(precious)!);
        Directory.CreateSymbolicLink(stale + "-link", Path.GetDirectoryName(precious)!);
        if (record is not null)
        {
            File.WriteAllText(RecordFile, record);
        }

        _game.UntilSignedIn();

        Assert.Equal(["gameConf.json"], DataFiles);
        // The old version 9 is gone and a new record starts at 1.0.0.
        Assert.Equal(("1.0.0", "mine"), (Record.res_version, File.ReadAllText(precious)));
    }

    /// <summary>
    /// The first device has updates switched off and keeps its version. The second records a higher
    /// version than the one offered, and the third already has pack 1, the newest in the list; both
    /// end up with 1.0.1.
    /// </summary>
    [Theory]
    [InlineData("""{"use_update":"0","res_version":"1.0.0"}""", "1.0.0")]
    [InlineData("""{"use_update":"1","res_version":"1.0.10"}""", "1.0.1")]
    [InlineData("""{"use_update":"1","res_version":"1.0.0","pack_version":"1"}""", "1.0.1")]
    public void A_device_that_needs_or_wants_no_archive_is_asked_nothing(string record, string recorded)
    {
        File.WriteAllText(RecordFile, record);
        Offer();

        _game.UntilSignedIn();

        Assert.Equal((recorded, null), (Record.res_version, _game.Alert));
    }

    [Fact]
    public void Without_an_application_version_the_clean_up_spares_the_unpacked_bundles()
    {
        // The record names neither a version code nor a resource version. The clean-up may empty
        // the folder before the update but must not remove what the update unpacks, which
        // `AssertCompletes` looks for.
        File.WriteAllText(RecordFile, """{"use_update":"1"}""");
        Offer();
        Confirm();

        AssertCompletes();
    }

    /// <summary>
    /// Paints the home screen's background in one colour, so that the commonest colour on the
    /// screen tells which archive was applied last.
    /// </summary>
    private static byte[] Backdrop(SKColor colour) => Zips.OfBytes(Patches.Repainted("ui/homelayer.bundle", "home_bg", colour));

    private SKColor CommonestColour()
    {
        using var screen = SKBitmap.FromImage(_game.Draw().Image!);
        return screen.Pixels.CountBy(colour => colour).MaxBy(colour => colour.Value).Key;
    }

    private void Publish(int maxVersion, params (string Name, byte[] Archive)[] archives)
    {
        Patches.ListOf(maxVersion, archives).SavedAs(_published.Path, "1.0.0", "Patches.xml");
        Array.ForEach(archives, file => file.Archive.SavedAs(_published.Path, "1.0.0", file.Name));
    }

    /// <summary>
    /// The second update expects only 3 and 4 here, so the requests of the start before a restart
    /// are not included.
    /// </summary>
    private IEnumerable<string> FetchedArchives() => _game.Requests
        .Select(request => Path.GetFileName(request.Path))
        .Where(name => name.EndsWith(".zip", StringComparison.Ordinal));

    private void UpdateAndGoHome()
    {
        _game.Sandbox.Player.MakeSeasoned();
        Confirm();
        _game.ArriveSeasoned();
    }

    /// <summary>
    /// The list is built from the same bytes as the archive; changing one alone would make the
    /// download fail its checks.
    /// </summary>
    private void Serve(byte[] archive)
    {
        _server.Files[FullArchive] = archive;
        _server.Files["Patches.xml"] = Patches.ListOf(1, (FullArchive, archive));
    }

    /// <summary>Sends this start of the game to the test's own patch server.</summary>
    private void Offer() => _game.Sandbox.SucceedNext(Query, new { url = _server.Url, curVersion = "1.0.1" });

    private void Confirm() => _game.Tap(Dialog, "RBtn");

    private void AssertFailsHarmlessly(string? screenshot = null)
    {
        _game.Log.Expect("[GameUpdaterManager]:");
        _game.UntilAlert("热更失败");
        if (screenshot is not null)
        {
            _game.Screenshot(screenshot);
        }

        // The game must still reach its home scene, with the shipped bundle loadable and the
        // record untouched, so that the next start tries again.
        _game.Until(() => App.Scenes.ActiveName == SceneManager.HomeScene);
        Assert.NotNull(AssetLoadManager.LoadAssetBundle("ui/homelayer.bundle"));
        Assert.Equal(("1.0.0", "0"), (Record.res_version, Record.pack_version));
    }

    private void AssertNextStartCompletes()
    {
        _game.Restart();
        Offer();
        Confirm();
        AssertCompletes();
    }

    private void AssertCompletes()
    {
        _game.UntilSignedIn();
        Assert.Equal(("patched", "1.0.1", "1"), (Note, Record.res_version, Record.pack_version));
        // The note alone could come from a bundle in memory; this makes sure that the unpacked
        // file is on the disk and the archive is gone.
        Assert.Contains("Android/" + NoteBundle, DataFiles);
        Assert.DoesNotContain(DataFiles, file => file.EndsWith(".zip", StringComparison.Ordinal));
    }
}
