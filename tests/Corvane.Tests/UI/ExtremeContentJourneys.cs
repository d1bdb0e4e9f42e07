/*
 * Walks through the pages with server answers rewritten to extremes, long names and large amounts
 * or empty lists, and photographs each. Inspect adds what it dislikes to one set of flaws, which
 * each test asserts to be empty at its end, so one run reports them all. VisitPages is the round
 * shared by both extremes; pages that need more steps are visited by the tests themselves. Each
 * test first sets the series name that begins its screenshot names.
 */
using System.Text.Json.Nodes;
using Corvane.Sandbox;

namespace Corvane.Tests;

/// <summary>Every page with the most and the least that a server may send. Texts and buttons must stay large enough.</summary>
public sealed class ExtremeContentJourneys
{
    private const string LongName = "今天也要努力刮出大奖的小锦鲤Lucky";
    private const string LongCity = "克孜勒苏柯尔克孜";
    private const int MostGold = 999_999_999;
    /// <summary>
    /// In fen, so 99,999.99 yuan.
    /// </summary>
    private const int MostFen = 9_999_999;
    private const float SmallestText = 20;
    private const float SmallestButton = 56;

    /// <summary>
    /// A set, because Inspect looks at the whole stage and would otherwise report a flaw in the
    /// lasting bars once for every page.
    /// </summary>
    private readonly SortedSet<string> _flaws = [];
    private string _series = "";

    [Fact]
    public void Long_names_and_large_amounts_fit_on_every_page()
    {
        _series = "large";
        using var game = Game.AtHome(sandbox =>
        {
            (sandbox.Player.Gold, sandbox.Player.CashFen, sandbox.Player.Envelopes) = (MostGold, MostFen, MostFen);
            (sandbox.Player.Score, sandbox.Player.IsWechatBound) = (MostGold, true);
            // The player's own amounts are set on the sandbox; names, places and counts of other
            // people exist only in the answers and are replaced there.
            EditAnswers(sandbox, Enlarged);
        });
        VisitPages(game);

        Visit(game, nameof(HomeLayer), "caidan/caidan", nameof(EggList), () =>
        {
            var eggs = Bench.ShownIn(game.View(nameof(EggList))).Where(widget => widget.Name == "playBtn");
            game.Tap(eggs.First());
            Inspect(game, nameof(EggReplay));
            game.Tap(nameof(EggReplay), "closeBtn");
        });
        Visit(game, nameof(HorseLamp), "redBtn", nameof(RedChat), () =>
        {
            game.EnterRoom();
            Inspect(game, nameof(RedChat), "room");
            game.TapLatestEnvelope();
            game.WatchAd();
            Inspect(game, nameof(RedChat), "result");
        });
        Visit(game, nameof(AccountInfo), "Goldbutton", nameof(CashOut), () =>
        {
            game.Withdraw(0);
            Inspect(game, nameof(CashOutTip));
            GUIManager.Destroy(nameof(CashOutTip));
        });
        // The outcome is fixed before the clock passes the draw, so that the period already has
        // its result when the page opens.
        game.Sandbox.Player.FixDraw(LotterySteps.QuickTicket, wins: false);
        game.Clock.Advance(LotterySteps.PastTheDraw);
        Visit(game, nameof(HomeLayer), "jiangchilist", nameof(JiangQuan), () =>
        {
            game.OpenFirstPeriod("chaxun");
            Inspect(game, nameof(JiangQuanInfo));
            game.Tap(nameof(JiangQuanInfo), "close");
        });
        SimpleAwardTipsPop.Open(AwardKind.Gold, MostGold);
        Inspect(game, nameof(SimpleAwardTipsPop));

        Assert.True(_flaws.Count == 0, string.Join('\n', _flaws));
    }

    [Fact]
    public void Long_names_and_large_amounts_fit_in_the_invitation_and_the_choice_of_accounts()
    {
        _series = "large";
        // A player outside the group is met by the invitation, and one without a bound account can
        // run into the choice between accounts, so neither page turns up in the test above.
        using var game = Game.AtHome(sandbox =>
        {
            (sandbox.Player.Gold, sandbox.Player.CashFen, sandbox.Player.CardCount) = (MostGold, MostFen, 999);
            (sandbox.Player.IsInGroup, sandbox.Player.IsWechatBound) = (false, false);
            EditAnswers(sandbox, Enlarged);
        });
        Inspect(game, nameof(RedInvite));
        game.Tap(nameof(RedInvite), "closeBtn");
        game.OpenCashOut();
        game.Tap(nameof(CashOut), "gonggaoclose");
        game.Withdraw(1);
        game.AuthoriseTakenWechat();
        Inspect(game, nameof(ChooseAccount));

        Assert.True(_flaws.Count == 0, string.Join('\n', _flaws));
    }

    [Fact]
    public void Every_empty_list_says_that_it_is_empty()
    {
        _series = "empty";
        using var game = Game.AtHome();
        // Set only once the game is at home, so the start still gets full answers and the lists
        // are emptied in those that follow. The field "plotList" keeps its entries.
        EditAnswers(game.Sandbox, (name, value) => value is JsonArray && name != "plotList" ? new JsonArray() : value);
        VisitPages(game);

        Assert.True(_flaws.Count == 0, string.Join('\n', _flaws));
    }

    /// <summary>
    /// Goes by the field name alone, wherever it occurs in an answer, and passes other fields
    /// through unchanged.
    /// </summary>
    private static JsonNode? Enlarged(string name, JsonNode? value) => name switch
    {
        "nk" or "nickname" or "nickName" or "myNickname" => LongName,
        "area" or "city" => LongCity,
        "score" => MostGold,
        "totalNum" or "currNum" or "envelopeNum" or "exchangeNum" => 99_999,
        _ => value,
    };

    /// <summary>Passes every field of every answer through <paramref name="edit"/>.</summary>
    private static void EditAnswers(SandboxServer sandbox, Func<string, JsonNode?, JsonNode?> edit)
    {
        // Returning null lets a request outside the API through untouched.
        sandbox.Interceptor = request =>
            request.Path.Contains("/api/", StringComparison.Ordinal) ? Fault.Rewrite(Rewritten) : null;

        // An empty body is not JSON and would make the parser throw, so it is passed on as it is.
        string Rewritten(string answer) => answer.Length > 0 ? Edited(JsonNode.Parse(answer))!.ToJsonString() : answer;

        // Works from the inside out: in {"list":[{"nickname":"a"}]} the nickname is edited first,
        // then "list" with its finished content. Array items have no name, so only fields reach
        // the edit. The tree is built anew and single values are cloned, because a JsonNode can
        // have just one parent.
        JsonNode? Edited(JsonNode? node) => node switch
        {
            JsonObject fields => new JsonObject(fields.Select(f => KeyValuePair.Create(f.Key, edit(f.Key, Edited(f.Value))))),
            JsonArray items => new JsonArray([.. items.Select(Edited)]),
            _ => node?.DeepClone(),
        };
    }

    /// <summary>
    /// Destroys the page by name after the look, whatever state the look left it in, so that the
    /// next visit can again tap a button on the page it starts from.
    /// </summary>
    private static void Visit(Game game, string from, string button, string page, Action look)
    {
        game.Tap(from, button);
        game.Play(0.5f);
        look();
        GUIManager.Destroy(page);
    }

    private void VisitPages(Game game)
    {
        Inspect(game, nameof(HomeLayer));
        Look(nameof(HomeLayer), "quanbu", nameof(AllCard));
        Look(nameof(HomeLayer), "caidan/caidan", nameof(EggList));
        Look(nameof(HomeLayer), "meiribang/meiribang", nameof(Paihangbang));
        Look(nameof(HomeLayer), "jiangchilist", nameof(JiangQuan));
        Look(nameof(HorseLamp), "winnerBtn", nameof(WinnerList));
        Look(nameof(HorseLamp), "redBtn", nameof(RedChat), "msgchat/click");
        Look(nameof(AccountInfo), "Goldbutton", nameof(CashOut), "gonggaoclose", "cashrecord");
        Look(nameof(AccountInfo), "task", nameof(TaskPop));
        game.Tap(nameof(AccountInfo), "my");
        Inspect(game, nameof(My));
        Look(nameof(My), "btnList/feedback", nameof(Feedback));
        Look(nameof(My), "btnList/share", nameof(Share));
        Look(nameof(My), "btnList/setting", nameof(GameSetting));
        Look(nameof(My), "btnList/protocol", nameof(UserPrivacy));
        // Back to the board, since the "my" tab was opened by a plain tap and not by a visit that
        // closes it.
        game.Tap(nameof(AccountInfo), "guaguaka");
        Game.SkipFarmGuides();
        Look(nameof(AccountInfo), "farm", nameof(FarmPanel), "duihuan", "recordbtn");

        void Look(string from, string button, string page, params string[] taps) => Visit(game, from, button, page, () =>
        {
            Inspect(game, page);
            foreach (var tap in taps)
            {
                game.Tap(page, tap);
                // Only the part before the slash names the state, as it ends up in a file name:
                // "msgchat/click" becomes "msgchat".
                Inspect(game, page, tap.Split('/')[0]);
            }
        });
    }

    private void Inspect(Game game, string view, string? state = null)
    {
        var page = game.View(view);
        // Without a state the name would end in a dash, which is trimmed: "large-My-" becomes
        // "large-My".
        game.Screenshot($"{_series}-{view}-{state}".TrimEnd('-'), after: 1);

        // The first matching arm decides, so a widget yields at most one flaw, and OfType drops
        // the nulls of the rest. The limits themselves pass: text at 20 px is fine, while a
        // touchable button of 60 by 50 is reported for its height. A blank list counts only inside
        // the inspected page, but labels and buttons are judged wherever they are shown.
        _flaws.UnionWith(Bench.ShownIn(Stage.Main.Root).Select(widget => widget switch
        {
            Label { Text: not "", DrawnSize: < SmallestText } label => $"{label} shows \"{label.Text}\" at {label.DrawnSize} px",
            Button { Touchable: true, Size: { X: < SmallestButton } or { Y: < SmallestButton } } => $"{widget} is {widget.Size}",
            ListView { Scroll: not null, Children: [], Placeholder: null } when widget.IsWithin(page) => $"{widget} is blank",
            _ => null,
        }).OfType<string>());
    }
}
