/*
 * Tries five unsound pairs of name and identity number in the real-name form, then one sound pair,
 * and checks that a single withdrawal goes out. FillIn starts from the cash-out page each time: it
 * picks option 0, fills in the form and confirms, so a refusal has to close the form before the
 * next attempt can begin.
 */
using Corvane.Desktop;
using static Corvane.Tests.CashOutSteps;

namespace Corvane.Tests;

public sealed class RealNameJourneys
{
    private const string Form = nameof(CashOutName);
    private const string NamePath = "/member/api/user/receiver/updateName";

    [Fact]
    public void Unsound_names_and_identity_numbers_are_refused_with_what_is_wrong_and_a_sound_one_is_paid_once()
    {
        (string Name, string IdNumber, string Refusal)[] unsound =
        [
            ("😀", "", "姓名有误，请填写中文姓名"),
            ("王小明", "", "请输入身份证号码"),
            ("王小明", "11010119900101123", "身份证号码有误"),
            ("王小明", "abcdefghijklmnopqr", "身份证号码有误"),
            ("王小明", "110101199001011234", "身份证号码有误"),
        ];
        using var game = AtCashOut(fen: 100, settings: new GameSettings { RealNameForm = true });
        var books = game.Sandbox.Player.Books;

        foreach (var (index, (name, idNumber, refusal)) in unsound.Index())
        {
            FillIn(game, name, idNumber);
            game.UntilAlert(refusal);
            game.Screenshot($"cashout-real-name-refused-{index}");

            Assert.False(game.IsOpen(Form));
            // The alert has to be gone before the next attempt, or the following wait could meet
            // the old one.
            game.Until(() => game.Alert is null);
            Assert.Empty(game.RequestsTo(WithdrawPath));
            Assert.Equal((books, "1"), (game.Sandbox.Player.Books, game.Text(CashPage, "money")));
        }

        // A middle dot in the name and a lower-case x as the last character of the number both
        // have to pass.
        FillIn(game, "阿依古丽·买买提", "11010519491231002x");
        game.UntilShown(nameof(CashSuccess), "n23");
        game.Until(() => game.Text(CashPage, "money") == "0.7");
        Assert.Equal([30], game.Sandbox.Player.CashOuts);
        Assert.Single(game.RequestsTo(WithdrawPath));
        // Refused attempts reach the server too, so five refusals and one success make six
        // requests.
        Assert.Equal(unsound.Length + 1, game.RequestsTo(NamePath).Count);
    }

    private static void FillIn(Game game, string name, string idNumber)
    {
        game.Withdraw(0);
        // An empty number leaves its field untouched, which is how the second case arrives without
        // one.
        if (idNumber.Length > 0)
        {
            game.Fill(Form, "myName1", idNumber);
        }

        game.Fill(Form, "myName", name);
        game.Tap(Form, "okBtn");
    }
}
