namespace Corvane.Harness;

/// <summary>A page of the game, and the button on another view that leads to it.</summary>
public sealed record Page(string View, string From, string Button)
{
    /// <summary>Every page that a player reaches from the home screen.</summary>
    public static IReadOnlyList<Page> All { get; } =
    [
        new(nameof(AllCard), nameof(HomeLayer), "quanbu"),
        new(nameof(EggList), nameof(HomeLayer), "caidan/caidan"),
        new(nameof(EggRule), nameof(EggList), "ruleBtn"),
        new(nameof(Paihangbang), nameof(HomeLayer), "meiribang/meiribang"),
        new(nameof(JiangQuan), nameof(HomeLayer), "jiangchilist"),
        new(nameof(JiangQuanInfo), nameof(JiangQuan), "button"),
        new(nameof(WinnerList), nameof(HorseLamp), "winnerBtn"),
        new(nameof(RedChat), nameof(HorseLamp), "redBtn"),
        new(nameof(CashOut), nameof(AccountInfo), "Goldbutton"),
        new(nameof(TaskPop), nameof(AccountInfo), "task"),
        new(nameof(FarmPanel), nameof(AccountInfo), "farm"),
        new(nameof(My), nameof(AccountInfo), "my"),
        new(nameof(Feedback), nameof(My), "btnList/feedback"),
        new(nameof(Share), nameof(My), "btnList/share"),
        new(nameof(GameSetting), nameof(My), "btnList/setting"),
        new(nameof(UserPrivacy), nameof(My), "btnList/protocol"),
    ];

    /// <summary>The page that holds the button; null when it is on the home screen.</summary>
    public Page? Parent => All.FirstOrDefault(page => page.View == From);

    public static Page Of(string view) => All.First(page => page.View == view);
}
