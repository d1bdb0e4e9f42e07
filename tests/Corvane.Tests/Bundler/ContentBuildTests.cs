/*
 * Runs the content build over a small asset tree that each test writes into its own temporary
 * folder, then looks at the errors it returns and the files it leaves. A test adds sources with
 * Add or AddMotifs, calls Build, and reads the result back through Unpack, Content or Inspect.
 * Build may be called several times in one test, and it is given the same assets, content and
 * cache folders each time, so later calls show how a change, a rename or a lasting fault is
 * handled.
 */
using System.Text;
using Corvane.Bundler;
using SkiaSharp;

namespace Corvane.Tests;

public sealed class ContentBuildTests : IDisposable
{
    /// <summary>
    /// The start tag is left open so that a test can add attributes such as data-slice before it
    /// writes the closing bracket itself. The 8 by 6 size is what makes (7, 5) the last pixel in
    /// Inspect.
    /// </summary>
    private const string Svg = "<svg xmlns='http://www.w3.org/2000/svg' width='8' height='6'";
    private const string Square = Svg + "><rect width='4' height='4'/></svg>";

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case meets another's
    /// assets, output or cache.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Pictures_are_drawn_with_their_motifs_and_follow_a_change_in_them()
    {
        AddMotifs("red");
        // The picture lies one folder deeper than half.svg, yet both end in shop.bundle under
        // their bare names. The spaces in data-slice must be gone from the full.slice entry.
        Add("ui/Shop/art/full.svg", Svg + " data-slice='1, 2, 3, 2'><use href='#plate'/></svg>");
        // Moved right by 4, the plate covers columns 4 to 7 and leaves 0 to 3 empty. The corner
        // pixel is still red, so only the opacity tells this picture from the full one.
        Add("ui/Shop/half.svg", Svg + "><use href='#plate' x='4'/></svg>");
        Assert.Empty(Build());

        var shop = Unpack("Android/ui/shop.bundle");
        Assert.Equal(["full.png", "full.slice", "half.png"], shop.Keys);
        Assert.Equal("1,2,3,2", Encoding.UTF8.GetString(shop["full.slice"]));
        Assert.Equal((SKColors.Red, true), Inspect(shop["full.png"]));
        Assert.Equal((SKColors.Red, false), Inspect(shop["half.png"]));

        // Only the motif file is rewritten here. A build that compared just the picture files with
        // its earlier run would keep the red drawing.
        AddMotifs("blue");
        Assert.Empty(Build());
        Assert.Equal((SKColors.Blue, true), Inspect(Unpack("Android/ui/shop.bundle")["full.png"]));
    }

    [Fact]
    public void The_manifest_lists_direct_dependencies_on_other_packages()
    {
        Add("ui/Common/dot.svg", Square);
        Add("ui/Home/Home.xml", "<list item='ui://Shop/Row'/>");
        Add("ui/Shop/Row.xml", "<component><image src='ui://Common/dot'/></component>");
        Assert.Empty(Build());

        // Home uses Shop and Shop uses Common, but Home's entry names only Shop: what a dependency
        // needs in turn is not folded in. A package that needs no other still has an entry, with
        // an empty list.
        Assert.Equal(
            """{"ui/common.bundle":[],"ui/home.bundle":["ui/shop.bundle"],"ui/shop.bundle":["ui/common.bundle"]}""",
            Encoding.UTF8.GetString(Unpack("Android/Android")["manifest.json"]));
    }

    [Fact]
    public void The_content_folder_mirrors_the_assets_and_unchanged_files_are_left_alone()
    {
        Add("audio/Old/ding.ogg", "ding");
        Add("resources/config.json", "{}");
        Add("sandbox/avatars/1.svg", Square);
        // An SVG under streaming is copied under its own name without being drawn, so text that is
        // no SVG at all passes. The one under sandbox becomes a PNG.
        Add("streaming/lua/raw.svg", "as it is");
        Assert.Empty(Build());
        var written = File.GetLastWriteTimeUtc(Content("sandbox/avatars/1.png"));

        // The rename must bring new.bundle and also take old.bundle away, since the list below
        // names every file in the content folder.
        Directory.Move(Asset("audio/Old"), Asset("audio/New"));
        Assert.Empty(Build());
        // The source has not changed, so the build has to notice that the output itself is missing
        // and put it back.
        File.Delete(Content("lua/raw.svg"));
        Assert.Empty(Build());

        Assert.Equal(
            ["Android/Android", "Android/audio/new.bundle", "lua/raw.svg", "resources.bundle", "sandbox/avatars/1.png"],
            TempFolder.FilesIn(Content("")));
        Assert.Equal(written, File.GetLastWriteTimeUtc(Content("sandbox/avatars/1.png")));
    }

    [Theory]
    [InlineData("ui/Shop/a.svg", Svg + ">\n<g>\n</svg>", 3, "does not match")]
    [InlineData("ui/Shop/A.xml", "<component>\n<label a=1/></component>", 2, "unexpected token")]
    [InlineData("ui/Shop/a.svg", Svg + ">\n<path fill='url(#silver)'/></svg>", 2, "unknown motif 'silver'")]
    [InlineData("ui/Shop/a.svg", Svg + ">\n\n<text>1</text></svg>", 3, "must not contain text")]
    [InlineData("ui/Shop/a.svg", Svg + " data-slice='5,1,5,1'/>", 1, "data-slice")]
    [InlineData("ui/Shop/a.svg", "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 8 8'/>", 1, "width and a height")]
    [InlineData("ui/Shop/more/dot.xml", "<component/>", 1, "item name 'dot'")]
    [InlineData("ui/Shop/A.xml", "<component>\n<lable/></component>", 2, "no element <lable>")]
    [InlineData("ui/Shop/A.xml", "<component>\n\n<label colour='#FFFFFF'/></component>", 3, "no attribute \"colour\"")]
    [InlineData("ui/Shop/A.xml", "<component>\n<label xy='1,b'/></component>", 2, "not a number")]
    [InlineData("ui/Shop/A.xml", "<component>\n<image src='ui://Shop/spot'/></component>", 2, "no ui://Shop/spot")]
    [InlineData("ui/Shop/A.xml", "<component><controller name='c' pages='a'/>\n<graph show='c:b'/></component>", 2, "no page")]
    [InlineData("ui/Shop/A.xml", "<component>\n<component src='ui://Shop/A'/></component>", 2, "contains itself")]
    [InlineData("motifs/farm.svg", Svg + "><defs>\n<g id='plate'/></defs></svg>", 2, "motif id 'plate'")]
    public void A_fault_is_reported_with_file_and_line_until_it_is_mended(string file, string text, int line, string message)
    {
        // The motifs and dot.svg are sound by themselves. They are there for the rows that clash
        // with them: a second 'plate' in farm.svg and a second item called 'dot'.
        AddMotifs("red");
        Add("ui/Shop/dot.svg", Square);
        Add(file, text);

        var error = Assert.Single(Build());
        Assert.StartsWith($"{Asset(file)}({line}): error: ", error.ToString(), StringComparison.Ordinal);
        Assert.Contains(message, error.Message, StringComparison.Ordinal);
        // The fault must come back from a second build over the same folders, so a failed file may
        // not be remembered as done.
        Assert.Equal([error], Build());
    }

    /// <summary>A faulty file is not blamed again where it is used. A layout that contains itself has its check go on past it.</summary>
    [Fact]
    public void One_build_reports_every_fault_with_file_and_line()
    {
        Add("ui/Shop/dot.svg", Square);
        Add("ui/Shop/broken.svg", Svg + ">\n<g>\n</svg>");
        Add("ui/Shop/Torn.xml", "<component>\n<label/>");
        Add("ui/Shop/Shop.xml", """
            <component>
              <lable name="title"/>
              <label colour="#FFFFFF" text="a"/>
              <image src="ui://Shop/broken"/>
              <image src="ui://Shop/spot" xy="1,b"/>
              <component src="ui://Shop/Torn"/>
              <button src="ui://Shop/Row"/>
              <label fontSize="big"/>
            </component>
            """);
        Add("ui/Shop/Row.xml", "<component>\n<graph show='c:b'/>\n<component src='ui://Shop/Row'/><group src='ui://Shop/Row'/></component>");
        Add("ui/Shop/more/dot.xml", "<component/>");

        (string File, int Line, string Message)[] expected =
        [
            ("ui/Shop/Row.xml", 2, "names no pages"),
            ("ui/Shop/Row.xml", 3, "contains itself"),
            ("ui/Shop/Shop.xml", 2, "no element <lable>"),
            ("ui/Shop/Shop.xml", 3, "no attribute \"colour\""),
            ("ui/Shop/Shop.xml", 5, "no ui://Shop/spot"),
            ("ui/Shop/Shop.xml", 5, "not a number"),
            ("ui/Shop/Shop.xml", 7, "is no <button>"),
            ("ui/Shop/Shop.xml", 8, "fontSize"),
            ("ui/Shop/Torn.xml", 2, "end of file"),
            ("ui/Shop/broken.svg", 3, "does not match"),
            ("ui/Shop/more/dot.xml", 1, "item name 'dot'"),
        ];
        var errors = Build();
        // Zip stops at the shorter list, so without this count a missing or surplus error at the
        // end would go unseen. The pairing also fixes the order: by file, with capitals before
        // small letters, then by line.
        Assert.Equal(expected.Length, errors.Count);
        foreach (var ((file, line, message), error) in expected.Zip(errors))
        {
            Assert.Equal((Asset(file), line), (error.File, error.Line));
            Assert.Contains(message, error.Message, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Returns the bottom right pixel of an 8 by 6 picture and whether it decoded as fully opaque.
    /// </summary>
    private static (SKColor Corner, bool IsOpaque) Inspect(byte[] png)
    {
        using var picture = SKBitmap.Decode(png);
        return (picture.GetPixel(7, 5), picture.AlphaType == SKAlphaType.Opaque);
    }

    private IReadOnlyList<AssetError> Build() =>
        new ContentBuild(Asset(""), Content(""), _folder.Combine("cache")).Run();

    /// <summary>
    /// The full path gives the separators of the platform, and the tests compare it with the path
    /// in an error as plain text.
    /// </summary>
    private string Asset(string name) => Path.GetFullPath(_folder.Combine("assets", name));

    private string Content(string name) => _folder.Combine("content", name);

    private void Add(string name, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Asset(name))!);
        File.WriteAllText(Asset(name), text);
    }

    /// <summary>
    /// Both stops have the same colour, so the plate comes out flat and one pixel is enough to
    /// check it, while its fill still has to be found through url(#paint). Calling this again
    /// overwrites the file.
    /// </summary>
    private void AddMotifs(string colour) => Add("motifs/core.svg", $"""
        {Svg}><defs>
          <linearGradient id='paint'><stop stop-color='{colour}'/><stop offset='1' stop-color='{colour}'/></linearGradient>
          <rect id='plate' width='8' height='6' fill='url(#paint)'/>
        </defs></svg>
        """);

    private Dictionary<string, byte[]> Unpack(string bundle) => Zips.Read(Content(bundle));
}
