using System.IO.Compression;

namespace Corvane.Tests;

/// <summary>The host and scripts can open any view by name, also those to which no button leads.</summary>
public sealed class EveryViewTests
{
    public static TheoryData<string> Views { get; } =
    [
        .. typeof(GUIBase).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(GUIBase)) && !type.IsAbstract)
            .Select(type => type.Name),
    ];

    [Theory]
    [MemberData(nameof(Views))]
    public void A_view_opens_on_its_layout_and_is_destroyed_without_a_fault(string name)
    {
        using var game = Game.AtHome();

        // The catalogue is the one view that closes itself when it is given no data.
        var view = GUIManager.Open(PackageOf(name), name, name == nameof(AllCard) ? game.Home.cardData : null);
        game.Play(1.5f);

        Assert.Equal(name, view?.GetType().Name);
        Assert.True(game.IsOpen(name));
        Assert.NotEmpty(view!.viewComponent!.Children);

        GUIManager.Destroy(view);
        game.Play(1.5f);
    }

    private static string PackageOf(string view)
    {
        var bundles = Directory.GetFiles(Path.Combine(App.StreamingAssetsPath, App.Platform, "ui"));
        return Path.GetFileNameWithoutExtension(Assert.Single(bundles, HoldsLayout));

        bool HoldsLayout(string bundle)
        {
            using var zip = ZipFile.OpenRead(bundle);
            return zip.GetEntry(view + ".xml") is not null;
        }
    }
}
