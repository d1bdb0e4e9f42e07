/*
 * Checks how icon loaders obtain, share and release their pictures, from a web address as well as
 * from an asset bundle. The web tests run a whole game at its home screen, while the bundle tests
 * need just a bench on which IconManager and AssetLoadManager have been created. Loading takes
 * frames, so a test sets an address through AddLoader, runs on until a texture or an error turns
 * up, and then compares shared state such as IconManager.container with what it expects.
 */
namespace Corvane.Tests;

public sealed class IconTests
{
    private const string BundlePicture = "HomeLayer_home_bg";

    [Fact]
    public void A_web_picture_shows_and_is_freed_with_its_loader()
    {
        using var game = Game.AtHome();
        var home = game.View<HomeLayer>().Content;
        var avatar = AddLoader(home, GameManager.Account.userInfoData.img!);
        var broken = AddLoader(home, game.Sandbox.GameUrl + "/nothing.png");

        game.Until(() => avatar.Texture is not null && broken.HasFailed);
        game.Screenshot("web-picture");
        var picture = avatar.Texture!;
        avatar.Dispose();

        Assert.True(picture.IsDisposed);
        Assert.DoesNotContain(IconManager.container.Values, shared => shared.Texture == picture);
    }

    [Fact]
    public void A_web_picture_that_is_no_longer_wanted_neither_shows_nor_stays_in_memory()
    {
        using var game = Game.AtHome();
        var textures = App.Shared<TextureCensus>().Alive;
        var loader = AddLoader(game.View<HomeLayer>().Content, GameManager.Account.userInfoData.img!);

        // No frame has run yet, so the load is still pending here; the frames played next give a
        // late result its chance to show up wrongly.
        loader.Url = "";
        game.Play(0.1f);

        Assert.Null(loader.Texture);
        Assert.Equal(textures, App.Shared<TextureCensus>().Alive);
    }

    [Fact]
    public void A_bundle_picture_is_shared_until_its_last_loader_lets_go()
    {
        using var bench = new Bench();
        IconManager.CreateInstance();
        AssetLoadManager.CreateInstance();
        var bundles = AssetLoadManager.LoadedBundleCount;
        using var panel = new Panel();
        var (first, second) = (AddLoader(panel, BundlePicture), AddLoader(panel, BundlePicture));
        // This third loader goes away before a frame has run, so its claim must not linger in the
        // count, or refCount would be 2 below instead of 1.
        AddLoader(panel, BundlePicture).Dispose();

        bench.Until(() => first.Texture is not null && first.Texture == second.Texture);
        var picture = first.Texture!;
        // DisposeIcon followed by Dispose must give up one reference, not two; otherwise the count
        // would drop to 0 and the picture would vanish under the second loader.
        first.DisposeIcon();
        first.Dispose();
        Assert.Equal((1, false), (IconManager.container[BundlePicture].refCount, picture.IsDisposed));

        second.Dispose();
        Assert.Equal((bundles, true), (AssetLoadManager.LoadedBundleCount, picture.IsDisposed));
        Assert.DoesNotContain(BundlePicture, IconManager.container);
    }

    [Fact]
    public void A_bare_name_asks_for_a_bundle_of_its_own()
    {
        using var bench = new Bench();
        IconManager.CreateInstance();
        AssetLoadManager.CreateInstance();
        bench.Log.Expect("ui/tex_jinda.bundle");
        string? error = null;

        // Folder and extension are dropped and the name is lowercased, so icons/Jinda.png leads to
        // ui/tex_jinda.bundle. The wait ends through the error callback, so the test relies on
        // that bundle being absent.
        IconManager.LoadIcon("icons/Jinda.png", null, text => error = text);
        bench.Until(() => error is not null);

        Assert.Equal("load assetBundlePath : ui/tex_jinda.bundle", error);
    }

    private static IconLoader AddLoader(Panel parent, string address)
    {
        var loader = (IconLoader)Toolkit.Current.LoaderFactory();
        loader.Size = new Vector2(160);
        parent.Add(loader);
        loader.Url = address;
        return loader;
    }
}
