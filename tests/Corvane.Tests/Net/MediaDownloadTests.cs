/*
 * Runs the HTTP manager's picture and sound downloads against a local server and checks what
 * reaches the callback, the element and the disk. Each test opens its own bench, prepares the
 * reply or the file, starts the downloads, and plays the bench until the callback has run or a set
 * time has passed. Checks on cached copies search the whole bench folder, so a copy in the wrong
 * place below it counts as a failure too.
 */
using SkiaSharp;

namespace Corvane.Tests;

public sealed class MediaDownloadTests
{
    private static readonly Vector2 s_pictureSize = new(3, 2);

    /// <summary>
    /// The question mark of a query becomes an underscore in the file name. An empty folder means
    /// no copy, and where the address, its query or the folder climbs with "..", the picture still
    /// arrives but no file appears.
    /// </summary>
    [Theory]
    [InlineData("/a/b.png", "icons", "Cache/icons/{host}/a/b.png")]
    [InlineData("/a/b.png?v=1", "icons", "Cache/icons/{host}/a/b.png_v=1")]
    [InlineData("/a/b.png", "", null)]
    [InlineData("/../../../b.png", "icons", null)]
    [InlineData("/b.png?/../../../../b.png", "icons", null)]
    [InlineData("/b.png", "..", null)]
    public void A_picture_is_copied_into_the_cache_and_nowhere_else(string address, string folder, string? copy)
    {
        using var bench = new ClientBench();
        bench.Server.Body = Png();

        HttpCall? download = null;
        HttpManager.Instance.GetNTextureFormUrl(bench.Server.Url + address, folder, done => download = done);
        bench.Until(() => download is not null);

        Assert.Equal(s_pictureSize, download!.Texture?.Size);
        // The authority includes the port, and its colon becomes an underscore in the directory
        // name: localhost:8080 gives localhost_8080.
        var host = new Uri(bench.Server.Url).Authority.Replace(':', '_');
        Assert.Equal(
            copy is null ? [] : [Path.GetFullPath(copy.Replace("{host}", host), App.PersistentDataPath)],
            Directory.GetFiles(bench.Folder.Path, "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void An_element_gets_its_picture_unless_it_is_gone_by_then()
    {
        using var bench = new ClientBench();
        bench.Server.Body = Png();
        using var image = new Picture();
        using var loader = new Loader();
        var gone = new Picture();
        // Counted before the requests start, so the final count of two more covers just the
        // delivered pictures; a texture loaded for the disposed element must not stay alive.
        var textures = App.Shared<TextureCensus>().Alive;
        var heard = new List<string>();

        HttpManager.Instance.GetNTextureFormUrl(bench.Server.Url, image, "", _ => heard.Add("image"));
        HttpManager.Instance.GetNTextureFromUrl(bench.Server.Url, loader, "", _ => heard.Add("loader"));
        HttpManager.Instance.GetNTextureFormUrl(bench.Server.Url, gone, "", _ => heard.Add("gone"));
        gone.Dispose();
        // A set time, because a callback that should not come cannot be waited for.
        bench.Play(0.1f);

        Assert.Equal(["image", "loader"], heard.Order());
        Assert.Equal((s_pictureSize, s_pictureSize), (image.Texture?.Size, loader.Texture?.Size));
        Assert.Equal(textures + 2, App.Shared<TextureCensus>().Alive);
    }

    /// <summary>
    /// The name holds a space and Chinese characters and goes into the address unescaped. A missing
    /// file still calls back, with an error and without a texture.
    /// </summary>
    [Theory]
    [InlineData("照片 1.png", true)]
    [InlineData("absent.png", false)]
    public void A_file_address_reads_the_disk(string name, bool isThere)
    {
        using var bench = new ClientBench();
        File.WriteAllBytes(bench.Folder.Combine("照片 1.png"), Png());

        HttpCall? download = null;
        HttpManager.Instance.GetNTextureFormUrl("file://" + bench.Folder.Combine(name), "", done => download = done);
        bench.Until(() => download is not null);

        Assert.Equal((isThere, isThere), (download!.Error is null, download.Texture?.Size == s_pictureSize));
    }

    [Theory]
    [InlineData(200, true, true)]
    [InlineData(200, false, false)]
    [InlineData(404, true, false)]
    public void A_sound_is_decoded_and_only_the_caching_form_reports_a_failure(int status, bool isOgg, bool arrives)
    {
        using var bench = new ClientBench();
        bench.Server.Status = status;
        bench.Server.Body = isOgg ? CoinSound() : Png();
        var (cached, plain) = (new List<HttpCall>(), new List<HttpCall>());

        HttpManager.Instance.GetAudioFormUrl(bench.Server.Url + "/coin.ogg", null, "sounds", cached.Add);
        // Unlike the form with a folder, which calls back in all three cases, this one stays
        // silent on a failed status or an undecodable body.
        HttpManager.Instance.GetAudioFormUrl(bench.Server.Url + "/coin.ogg", AudioType.OggVorbis, plain.Add);
        bench.Play(0.2f);

        Assert.Equal((1, arrives ? 1 : 0), (cached.Count, plain.Count));
        // Without a clip the comparison is of null with 0.1, which is false and so matches a
        // failed download.
        Assert.All([.. cached, .. plain], (HttpCall download) => Assert.Equal(arrives, download.AudioClip?.Seconds > 0.1));
        Assert.Equal(arrives, Directory.GetFiles(bench.Folder.Path, "coin.ogg", SearchOption.AllDirectories).Length == 1);
    }

    private static byte[] Png() => Pictures.Png(3, 2, SKColors.Red);

    private static byte[] CoinSound() =>
        Zips.Read(Utility.GetAssetBundleDiskPath("audio/audio.bundle")!)[AudioClipMap.Coin + ".ogg"];
}
