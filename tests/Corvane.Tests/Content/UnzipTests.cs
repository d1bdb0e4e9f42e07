/*
 * Exercises the unpacking of patch archives, through the queue of ZipAssetManager and directly
 * through ZipTools. Enqueue saves an archive in Source and queues a listing for it, Unpack starts
 * the manager and runs a single frame, and Unpacked renders the files in Destination as
 * name=content for comparison. Both folders lie in the folder of the bench, which xUnit disposes
 * of together with the test instance after each case.
 */
namespace Corvane.Tests;

public sealed class UnzipTests : IDisposable
{
    private readonly Bench _bench = new();

    private string Source => _bench.Folder.Combine("archives");

    private string Destination => _bench.Folder.Combine("data", "Android");

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void Later_archives_replace_the_files_of_earlier_ones()
    {
        Enqueue("2.zip", Zips.Of(("ui/", ""), ("ui/common.bundle", "old"), ("audio\\audio.bundle", "sound"), ("empty", "")));
        // A crc that cannot be read as a number is no reason to refuse the archive, whereas a
        // readable one that does not match, such as 12345 in the next test, is.
        Enqueue("3.zip", Zips.Of(("ui/common.bundle", "new"))).crc = "not a number";

        Unpack();

        Assert.Equal((true, "3.zip(common)", 3L), (ZipAssetManager.isDone, ZipAssetManager.message, ZipAssetManager.loadedSize));
        // The entry ui/ yields no file of its own, and the backslash in the audio entry becomes a
        // folder separator.
        Assert.Equal(["audio/audio.bundle=sound", "empty=", "ui/common.bundle=new"], Unpacked());
    }

    [Theory]
    [InlineData("../escaped")]
    [InlineData("ui/../../escaped")]
    [InlineData("..\\escaped")]
    [InlineData("/tmp/escaped")]
    [InlineData("C:\\escaped")]
    [InlineData("wrong size")]
    [InlineData("wrong crc")]
    [InlineData("damaged entry")]
    [InlineData("no zip")]
    public void A_bad_archive_changes_nothing_stops_the_queue_and_is_deleted(string fault)
    {
        "old"u8.ToArray().SavedAs(Destination, "a.bundle");
        // The good entry comes before the faulty one, so code that wrote files while still
        // checking would already have replaced old by payload. For the faults that are not paths,
        // the text merely names a second, empty entry.
        var archive = Zips.Of(("a.bundle", "payload"), (fault, ""));
        var listing = Enqueue("1.zip", fault switch
        {
            "damaged entry" => archive.DamagedAt("payload"),
            "no zip" => archive[..40],
            _ => archive,
        });
        // The listing is already queued, so this change takes effect only because the manager
        // holds the same object.
        listing.size += fault == "wrong size" ? 1 : 0;
        listing.crc = fault == "wrong crc" ? "12345" : listing.crc;
        Enqueue("2.zip", Zips.Of(("b.bundle", "later")));

        Unpack();

        Assert.Equal((true, false), (ZipAssetManager.isError, ZipAssetManager.isDone));
        Assert.Equal(["a.bundle=old"], Unpacked());
        // The faulty 1.zip is gone, while 2.zip remains because the queue stopped before reaching
        // it.
        Assert.Equal(["2.zip"], Directory.GetFiles(Source).Select(Path.GetFileName));
        Assert.Empty(Directory.GetFiles(App.PersistentDataPath));
    }

    [Fact]
    public void A_packed_folder_unpacks_as_it_was_and_existing_files_can_be_kept()
    {
        var digits = "123456789"u8.ToArray().SavedAs(Source, "deep", "digits");
        "packed"u8.ToArray().SavedAs(Source, "kept");
        "mine"u8.ToArray().SavedAs(Destination, "kept");

        // The archive is written beside Source, not into it, so that it cannot end up packing
        // itself.
        ZipTools.ZipFileDirectory(Source, _bench.Folder.Combine("all.zip"));
        ZipTools.UnZipDir(_bench.Folder.Combine("all.zip"), Destination, replace: false);

        Assert.Equal(["deep/digits=123456789", "kept=mine"], Unpacked());
        // 0xCBF43926 is the well-known check value of CRC-32 for the digits 1 to 9.
        Assert.Equal(0xCBF43926, ZipTools.GetFileCRC(digits));
    }

    private RequestFileInfo Enqueue(string name, byte[] archive)
    {
        archive.SavedAs(Source, name);
        var listing = PatchServer.Listing(name, archive);
        ZipAssetManager.Enqueue(listing);
        return listing;
    }

    private void Unpack()
    {
        ZipAssetManager.StartUnZips(Source, Destination, replace: true);
        _bench.Step();
    }

    private IEnumerable<string> Unpacked() =>
        TempFolder.FilesIn(Destination).Select(file => $"{file}={File.ReadAllText(Path.Combine(Destination, file))}");
}
