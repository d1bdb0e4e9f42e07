/*
 * Checks how bundles are found, counted, shared and released, and what the resource and cache
 * managers build on that. The constructor writes small archives and a manifest of their
 * dependencies, and only then creates the manager. Most tests load and unload by name and compare
 * `Counts`, the number of references the manager holds for a bundle. Loading a bundle also counts
 * for its dependencies, and releasing it gives those counts back.
 */
using static Corvane.Client.AssetLoadManager;

namespace Corvane.Tests;

public sealed class AssetLoadTests : IDisposable
{
    /// <summary>
    /// `a` and `b` share `base`; `yin` and `yang` need each other, and `yang` also itself; `needy`
    /// depends on `absent`, for which no archive is written.
    /// </summary>
    private const string Manifest = """
        { "a": ["base"], "b": ["base"], "yin": ["yang"], "yang": ["yin", "yang"], "needy": ["absent"], "absent": ["base"] }
        """;

    /// <summary>
    /// Shipped and downloaded bundles get separate folders, so a test can tell which of the two was
    /// taken.
    /// </summary>
    private readonly Bench _bench =
        new(options => options with { StreamingAssetsPath = options.PersistentDataPath + "-shipped" });

    public AssetLoadTests()
    {
        Zips.Of(("manifest.json", Manifest)).SavedAs(App.StreamingAssetsPath, "Android", "Android");
        // `../outside` really is written, so a load of that name must fail because of where it
        // points and not because the file is missing.
        foreach (var name in new[] { "a", "b", "base", "yin", "yang", "needy", "../outside" })
        {
            Zips.Of(("note.txt", name), ("thing.object", "<object name='thing'/>"), ("Town.scene", "<scene/>"))
                .SavedAs(App.StreamingAssetsPath, "Android", name);
        }

        // Comes last because the manager needs the manifest and archives in place.
        AssetLoadManager.CreateInstance();
    }

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void A_shared_bundle_stays_until_its_last_user_goes_and_a_presaved_one_for_ever()
    {
        LoadAssetBundle("a");
        LoadAssetBundle("a");
        LoadAssetBundle("b");
        // Two loads of `a` and one of `b` add up to 3 for `base`.
        Assert.Equal([2, 1, 3], Counts("a", "b", "base"));

        UnLoadAssetBundle("a", true);
        UnLoadAssetBundle("b", true);
        UnLoadAssetBundle("b", true);
        // The second release of `b` finds nothing to release and must not lower `base` again: 3
        // less one for `a` and one for `b` leaves 1.
        Assert.Equal([1, 0, 1], Counts("a", "b", "base"));

        PreSaveLoadAssetBundle("b");
        // `b` is released twice and `base` once directly, yet they stay at 1 and 2. `a` was not
        // presaved and falls to 0.
        Array.ForEach(["a", "b", "b", "base"], name => UnLoadAssetBundle(name, true));
        Assert.Equal([0, 1, 2], Counts("a", "b", "base"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Requests_share_one_load_even_when_a_direct_load_overtakes_it(bool overtaken)
    {
        var asset = LoadAssetAsync("a", "note", typeof(TextAsset));
        var level = LoadLevelAsync("a", "Town", isAdditive: false);
        var answers = new List<object?>();
        // Asks for the same asset before the first load could finish; the answer must come once
        // and be the very same object.
        LoadAssetAsync("a", "note", typeof(TextAsset), answers.Add);
        _bench.Step();
        if (overtaken)
        {
            // The direct load completes the bundle while the requests are still waiting for it.
            // Its own release cancels its count, so both rows expect the same totals.
            LoadAssetBundle("a");
            UnLoadAssetBundle("a", true);
        }

        _bench.Play(1);

        Assert.True(asset.IsDone() && level.IsDone());
        Assert.Equal(("a", "Town"), (asset.GetAsset<TextAsset>()!.Text, App.Scenes.ActiveName));
        Assert.Same(asset.GetAsset<TextAsset>(), Assert.Single(answers));
        // Three requests leave a count of 2, one for each operation still in hand; the form with a
        // callback keeps none.
        Assert.Equal([2, 2], Counts("a", "base"));
    }

    [Fact]
    public void A_cycle_in_the_manifest_loads_and_unloads_like_any_dependency()
    {
        var operation = LoadAssetAsync("yin", "note", typeof(TextAsset));
        _bench.Until(operation.IsDone);
        LoadAssetBundle("yang");
        // `yin` brings `yang` and the direct load of `yang` brings `yin`, hence 2 each. That
        // `yang` lists itself adds nothing.
        Assert.Equal([2, 2], Counts("yin", "yang"));

        operation.Unload();
        UnLoadAssetBundle("yang", true);
        Assert.Equal([0, 0], Counts("yin", "yang"));
    }

    [Theory]
    [InlineData("absent")]
    [InlineData("../outside")]
    [InlineData("..\\outside")]
    public void A_bundle_that_is_absent_or_outside_fails_in_every_form(string name)
    {
        _bench.Log.Expect("[AssetLoadManager]:");
        var answers = new List<object?>();
        LoadAssetAsync(name, "note", typeof(TextAsset), answers.Add);
        _bench.Play(1);

        Assert.Equal([null], answers);
        Assert.Null(LoadAsset<TextAsset>(name, "note"));
        Assert.True(_bench.Log.Contains($"[AssetLoadManager]:{name} is not a valid asset bundle."));
        // A missing dependency does not stop the bundle that asked for it: `needy` still yields
        // its asset.
        Assert.NotNull(LoadAsset<TextAsset>("needy", "note"));
    }

    [Fact]
    public void Releasing_a_failed_bundle_does_not_take_a_dependency_from_its_other_users()
    {
        _bench.Log.Expect("[AssetLoadManager]:");
        LoadAssetBundle("a");
        for (var attempt = 0; attempt < 3; attempt++)
        {
            // `absent` lists `base` as a dependency. If a failed load gave back a count it had not
            // taken, `base` would vanish although `a` still uses it.
            LoadAssetAsync("absent", "note", typeof(TextAsset), null);
            _bench.Play(1);
        }

        Assert.NotNull(GetLoadedAssetBundle("base", out _));
    }

    [Fact]
    public void A_patched_bundle_is_taken_before_the_shipped_one()
    {
        // The shipped archive of `a` exists, but this question concerns only the folder of
        // downloaded bundles.
        Assert.False(AssetBundleFileExists("a"));
        Zips.Of(("note.txt", "patched")).SavedAs(App.PersistentDataPath, "Android", "a");

        Assert.True(AssetBundleFileExists("a"));
        Assert.Equal("patched", LoadAsset<TextAsset>("a", "note")!.Text);
    }

    [Fact]
    public void Resources_are_parked_copies_and_hold_no_bundle()
    {
        var copies = new List<SceneObject>();
        ResourceManager.Instance.LoadResource("a", "thing", copies.Add);
        ResourceManager.Instance.LoadResource("a", "nothing", copies.Add);
        _bench.Play(1);
        // No frame follows this third request, so the asset, now known, must be handed over at
        // once.
        ResourceManager.Instance.LoadResource("a", "thing", copies.Add);

        // Two requests for `thing` give two separate objects. `nothing` must not deliver null,
        // which would break the next check.
        Assert.Equal(2, copies.Distinct().Count());
        Assert.All(copies, copy => Assert.Equal((false, new Vector3(1000)), (copy.Active, copy.LocalPosition)));
        Assert.Equal([0, 0], Counts("a", "base"));
    }

    [Fact]
    public void The_cache_keeps_the_first_value_of_a_key()
    {
        CacheManager.Instance.Add("key", "first");
        CacheManager.Instance.Add("key", "second");

        Assert.Equal("first", CacheManager.Instance.Get<string>("key"));
        Assert.Equal("未找到指定Key的值", Assert.Throws<KeyNotFoundException>(() => CacheManager.Instance.Get<int>("other")).Message);
    }

    /// <summary>
    /// A bundle that is not loaded counts as 0, so released and never loaded look alike here.
    /// </summary>
    private static IEnumerable<int> Counts(params string[] names) =>
        names.Select(name => GetLoadedAssetBundle(name, out _)?.referencedCount ?? 0);
}
