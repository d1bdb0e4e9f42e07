namespace Corvane.Tests;

/// <summary>The benchmarks play thirty such rounds; these few show a leak in a card or a page.</summary>
public sealed class LongSessionJourneys
{
    [Fact]
    public void Cards_and_pages_leave_nothing_behind()
    {
        using var game = Game.AtHome();
        var views = new List<WeakReference<GUIBase>>();
        GameEventManager.RegisterEvent(
            GameEventTypes.UIOpen, (_, args) => views.Add(new(GUIManager.GetView((string)args[0])!)));
        game.PlayRound(cards: 2);
        var first = Footprint.Now();

        game.PlayRound(cards: 2);
        game.PlayRound(cards: 2);
        GC.Collect();

        var last = Footprint.Now();
        Assert.Equal(first with { Textures = last.Textures }, last);

        // Labels make their textures when they are first seen, so that count wavers.
        Assert.InRange(last.Textures, 0, first.Textures * 1.1);
        Assert.Empty(views.Select(view => view.TryGetTarget(out var held) && !held.IsOpen ? held.uiName : null).OfType<string>());
    }
}
