namespace Corvane.Harness;

// Every screen that a journey looks at is checked for hints that stand in the player's way.
public sealed partial class Game
{
    /// <summary>The hints of the home screen and of the account bar above it, each with what it points at.</summary>
    private static readonly (string View, string Hint, string[] Targets)[] s_hints =
    [
        (nameof(AccountInfo), "freegold", ["Diamondbutton"]),
        (nameof(AccountInfo), "cantixian", ["Goldbutton"]),
        (nameof(AccountInfo), "farm/guide", []),
        (nameof(HomeLayer), "hand", ["playlist"]),
        (nameof(HomeLayer), "n78", ["jiangchilist"]),
        (nameof(HomeLayer), "n80", []),
        (nameof(HomeLayer), "n86", []),
    ];

    /// <summary>Fails when a hint that shows hides a control, a text or a card's symbols on any open view.</summary>
    public void AssertHintsClear()
    {
        foreach (var (view, hint, targets) in s_hints)
        {
            if (ViewOrNull(view) is { IsOpen: true } open && open.Child(hint) is { IsShownOnStage: true } piece)
            {
                AssertClear(piece, [.. targets.Select(target => open.Child(target))]);
            }
        }
    }

    protected override void OnLookedAt() => AssertHintsClear();
}
