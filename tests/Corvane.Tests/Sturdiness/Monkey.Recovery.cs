using System.Text.RegularExpressions;
using Corvane.Sandbox;

namespace Corvane.Tests;

// After the storm, with nothing but the pointer: out of whatever is open, and through one more card.
internal sealed partial class Monkey
{
    private const int MovesToRecover = 300;

    /// <summary>The server's advice when a sign-in has left the client with the wrong keys. Only a new launch signs in.</summary>
    private const string SignInAgain = "请重新登录";

    private SandboxPlayer Player => _game.Sandbox.Player;

    private bool IsBoardInReach =>
        GUIManager.GetView<HomeLayer>() is { selectIndex: > 0 } home && home.GetNowGC() is { } face
        && PointInReach(face.ScratchArea) is not null;

    [GeneratedRegex("(close|(?<!feed)back|cancel|exit|know|guaguaka|lingqu|butixian|clickDan)[^/]*$", RegexOptions.IgnoreCase)]
    private static partial Regex WayOut();

    /// <summary>Returns what stood in the way, if anything did.</summary>
    private string? Recover()
    {
        // An account switch that broke off leaves the game on the former account, and the sandbox's books open at the new one.
        _game.Play(1);
        if (Player.Uid != GameManager.Account.userInfoData.uid)
        {
            Relaunch();
            _game.UntilHome();
        }

        // Twice, since the first card may have been under way already, or have been dealt by a garbled answer.
        for (var round = 0; round < 2; round++)
        {
            var (uid, cards) = (Player.Uid, Player.CardCount);
            if (!StriveUntil(() => Player.Uid != uid || Player.CardCount > cards))
            {
                return $"No card could be played. {Situation()}";
            }
        }

        if (!StriveUntil(() => IsBoardInReach && _game.IsBoardFree))
        {
            return $"The board stayed locked. {Situation()}";
        }

        GameManager.Account.RefreshAccount();
        _game.Play(0.1f);
        var shown = (_game.Text(nameof(AccountInfo), "userGoldAmount"), _game.Text(nameof(AccountInfo), "userDiamondAmount"));
        var booked = (NumberUtils.getRealGold(Player.Gold), Player.CashText + "元");
        return shown == booked ? null : $"The account bar shows {shown}, the sandbox has {booked}.";
    }

    private bool StriveUntil(Func<bool> goal)
    {
        for (var move = 0; move < MovesToRecover && !goal(); move++)
        {
            if (_game.Alert?.EndsWith(SignInAgain, StringComparison.Ordinal) == true)
            {
                Relaunch();
                _game.UntilHome();
            }
            else if (_game.IsAdPlaying)
            {
                Do("watch", _game.WatchAd);
            }
            else if (IsBoardInReach && !OneIn(4))
            {
                Do("scratch", Scratch);
                _game.Play(2);
            }
            else
            {
                PressControl(name => WayOut().IsMatch(name) ? 20 : name.Contains("/wanfa") ? 4 : 1);
            }

            _game.Play(0.6f);
        }

        return goal();
    }

    private string Situation() =>
        $"Open: {string.Join(", ", OpenViews.Select(view => view.uiName))}. "
        + $"In reach: {string.Join(", ", Controls().Select(c => c.Widget).Take(8))}.";
}
