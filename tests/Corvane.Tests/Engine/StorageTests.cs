/*
 * Damages or removes stored files and checks that bundles and preferences answer with null or a
 * fresh start instead of an exception. The bundle tests write small archives into the bench's
 * folder; the preferences test runs two benches in turn on one file, as a game does that is
 * started again.
 */
namespace Corvane.Tests;

public sealed class StorageTests
{
    [Fact]
    public void A_bundle_that_is_cut_or_has_any_byte_changed_never_throws_and_never_gives_wrong_content()
    {
        using var bench = new Bench();
        var whole = Zips.Of(("note.txt", "content"));
        var path = bench.Folder.Combine("test.bundle");
        // Cuts the bundle at every length from nothing to one byte short, and changes every byte
        // once.
        for (var at = 0; at < whole.Length; at++)
        {
            File.WriteAllBytes(path, whole[..at]);
            Assert.Null(AssetBundle.Open(path));

            // The complement flips all eight bits, so the byte is certain to differ.
            File.WriteAllBytes(path, [.. whole[..at], (byte)~whole[at], .. whole[(at + 1)..]]);
            // A changed byte may go unnoticed or make the bundle, the asset or its text null; the
            // fallback lets these pass, and only a wrong text fails.
            Assert.Equal("content", AssetBundle.Open(path)?.Load<TextAsset>("note")?.Text ?? "content");
        }
    }

    [Fact]
    public void An_open_bundle_outlives_its_file_and_an_undecodable_asset_is_null()
    {
        using var bench = new Bench();
        bench.Log.Expect("\"dot.png\" cannot be read");
        var path = Zips.Of(("note.txt", "content"), ("dot.png", "no picture")).SavedAs(bench.Folder.Path, "test.bundle");
        var bundle = AssetBundle.Open(path)!;
        // Deleted before anything is loaded, so the content cannot come from the path any more.
        File.Delete(path);

        Assert.Equal("content", bundle.Load<TextAsset>("note")!.Text);
        // The asset exists, but as text; asked for as another type it is null, without an
        // exception.
        Assert.Null(bundle.Load<Texture>("note"));
        Assert.Null(bundle.Load<Texture>("dot"));
        Assert.Null(AssetBundle.Open(path));
    }

    /// <summary>
    /// An empty file, JSON that breaks off, and JSON that is sound but not an object.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"volume\": \"0.")]
    [InlineData("[1, 2]")]
    public void Damaged_preferences_are_set_aside_and_new_ones_survive_a_restart(string content)
    {
        using var profile = new TempFolder();
        var file = profile.Combine("preferences.json");
        File.WriteAllText(file, content);

        using (var first = new Bench(options => options with { PreferencesFile = file }))
        {
            Assert.False(App.Preferences.Has("volume"));
            Assert.True(first.Log.Contains("set aside"));
            App.Preferences.SetFloat("volume", 0.25f);
            App.Preferences.SetFloat("volume", 0.5f);
        }

        // The first bench has been disposed by now, so the value can only come from the file. The
        // later of the two writes must win.
        using var second = new Bench(options => options with { PreferencesFile = file });
        Assert.Equal(0.5f, App.Preferences.GetFloat("volume"));
        Assert.Equal(content, File.ReadAllText(file + ".damaged"));
    }
}
