using Corvane.Sandbox;

namespace Corvane.Tests;

/// <summary>What a player does on the farm, for its journeys.</summary>
internal static class FarmSteps
{
    public const string Farm = nameof(FarmPanel);
    public const string FarmApi = "/corvane/api/farm/";

    // Places in the seed drawer.
    public const int Wheat = 0;
    public const int Corn = 1;
    public const int Rice = 2;

    /// <summary>A farmer who knows every guide and the leave notice, on the open farm.</summary>
    public static Game AtFarm(Action<SandboxServer>? arrange = null)
    {
        var game = Game.AtHome(arrange);
        Game.SkipFarmGuides();
        game.OpenFarm();
        return game;
    }

    public static void OpenFarm(this Game game)
    {
        game.Tap(nameof(AccountInfo), "farm");
        game.Until(() => !game.View(Farm).Child("bg").Visible);
    }

    /// <summary>The texts of the farm's children, in the order asked.</summary>
    public static string[] Texts(this Game game, params string[] children) => [.. children.Select(child => game.Text(Farm, child))];

    public static FarmPlot Plot(this Game game, int index) => game.View<FarmPanel>().Plots[index];

    public static void TapPlot(this Game game, int index) => game.Tap(game.Plot(index).Component.Child("waterbtn"));

    public static Panel Seed(this Game game, int seed)
    {
        var list = game.Child<ListView>(Farm, "list");
        game.Until(() => list.ItemCount > seed);
        return (Panel)list.Children[seed];
    }

    /// <summary>Taps a seed in the open drawer, and lets the answers come in.</summary>
    public static void ChooseSeed(this Game game, int seed)
    {
        game.Tap(game.Seed(seed).Child("zhongzhi"));
        game.Play(0.2f);
    }

    /// <summary>Plants the seeds from the first plot on, and closes the drawer.</summary>
    public static void Plant(this Game game, params int[] seeds)
    {
        game.TapPlot(0);
        Array.ForEach(seeds, game.ChooseSeed);
        game.Tap(Farm, "downclose");
        game.Play(0.4f);
    }

    /// <summary>Leaves the farm for that long, and comes back.</summary>
    public static void StayAway(this Game game, int seconds)
    {
        game.Tap(Farm, "backBtn");
        game.Step(seconds);
        game.OpenFarm();
    }

    /// <summary>Watches the won envelopes fly to their counter, and returns how many they were.</summary>
    public static int CollectEnvelopes(this Game game, string? screenshot = null)
    {
        game.UntilShown(Farm, "getok");
        var shown = game.Text(Farm, "hongbaocount");
        Assert.Matches("^x[1-9][0-9]*$", shown);
        var count = GameConvert.IntConvert(shown[1..]);
        var frames = (int)(0.9f / Bench.FrameSeconds);
        game.UntilWithCoinsClear(game.View(Farm).Content, () => frames-- == 0);
        Assert.True(game.Phone.IsNativeAdShown);
        if (screenshot is not null)
        {
            game.Screenshot(screenshot);
        }

        game.UntilWithCoinsClear(game.View(Farm).Content, () => !game.Shows(Farm, "getok"));
        game.Play(0.2f);
        Assert.False(game.Phone.IsNativeAdShown);
        Assert.Equal(game.Sandbox.Player.Envelopes.ToText(), game.Text(Farm, "hongbao"));
        return count;
    }
}
