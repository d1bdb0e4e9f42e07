/*
 * Makes the monkey's random moves: Roam repeats a move, a pause in game time and a look at the
 * result. Move rolls a number below 100 and either sends raw input, lets time pass, or leaves it
 * to the hands to press a control weighted by AppealOf. The choices come from the shared _dice, so
 * a draw added, removed or reordered here changes how a seed plays from that point on.
 */
namespace Corvane.Tests;

// What the monkey does with the pointer and the keyboard.
internal sealed partial class Monkey
{
    private static readonly string[] s_texts =
        ["张三", "13800138000", "你好，大家好", " ", "[color=#f00]{0}[/b]<a>", "😀e\u0301\n\t\"\\", new('长', 300)];

    /// <summary>For each feature, words from the names of its controls.</summary>
    private static readonly string[][] s_passions =
    [
        ["farm"],
        ["Cash", "Goldbutton"],
        ["/my", "bindStatus", "taken", "ChooseAccount", "OtherAccountTip"],
        ["playlist", "AwardTipsPop"],
        ["RedChat", "redBtn"],
        ["JiangQuan", "jiangchi"],
        ["/my", "Share", "GameSetting", "task", "Paihangbang"],
    ];

    private void Roam(int moves)
    {
        for (var move = 0; move < moves; move++)
        {
            Move();
            _game.Play(_dice.Pick([0, 0.05f, 0.4f, 0.4f, 0.4f, 1.5f]));
            Look();
        }
    }

    private void Move()
    {
        var (here, there) = (_dice.PointOnScreen(), _dice.PointOnScreen());
        // Cases are tried from the top, and a guard that fails passes the roll on. A 20 with no
        // board in reach watches a playing advertisement, else reads an open warning, else presses
        // a control.
        switch (_dice.Next(100))
        {
            case < 4: Do("tap", () => _game.Tap(here)); break;
            case < 7: Do("drag", () => _game.Drag(here, there, _dice.PointOnScreen())); break;
            case < 10: Do("fling", () => _game.Fling(here, there)); break;
            case < 12: Do("wheel", () => _game.Wheel(here, _dice.Next(-9, 10))); break;
            case < 13: Do("press and never let go", () => _game.Send(new InputEvent(InputKind.PointerDown, here))); break;
            case < 15: Do("type", Type); break;
            case < 17: Do("doze", Doze); break;
            case < 27 when _hands.IsBoardInReach: Do("scratch", _hands.Scratch); break;
            case < 85 when _game.IsAdPlaying: Do("watch", _game.WatchAd); break;
            case < 70 when _game.IsOpen(nameof(OtherAccountTip)): Do("read the warning", () => _game.Play(7)); break;
            default: _hands.PressControl(AppealOf); break;
        }
    }

    /// <summary>The least pressed controls lead into every corner, and the monkey's passion leads deep into one.</summary>
    private double AppealOf(string control)
    {
        var isLoved = _passion.Any(word => control.Contains(word, StringComparison.OrdinalIgnoreCase))
            && !Hands.WayOut().IsMatch(control);
        // Unpressed, a loved control weighs 50 and another 1; after nine presses the loved one is
        // down to 50 / 100 = 0.5, so fresh controls win.
        return (isLoved ? 50 : 1) / Math.Pow(1 + _hands.Presses(control), 2);
    }

    private void Do(string what, Action move) => _hands.Do(what, move);

    private void Type()
    {
        _game.Type(_dice.Pick(s_texts));
        // A coin toss before each key ends the run, so one key follows the text on average.
        while (OneIn(2))
        {
            _game.Press(_dice.Pick(Enum.GetValues<Key>()), shift: OneIn(3));
        }
    }

    /// <summary>The computer sleeps: crops ripen, periods are drawn and days end between two frames.</summary>
    private void Doze()
    {
        // Held requests go out first, or their wait would span the whole jump of the clock.
        _storm.Flush();
        _game.Clock.Advance(TimeSpan.FromMinutes(_dice.Pick([1, 1, 4, 4, 30, 900])));
    }

    private void Look()
    {
        Views.UnionWith(Hands.OpenViews.Select(view => view.uiName));
        if (OneIn(10))
        {
            _game.Draw();
            var texts = Bench.ShownIn(Stage.Main.Root).OfType<Label>().Select(label => label.Text);
            Note(string.Join('|', texts).ReplaceLineEndings(" "));
        }

        if (_game.Runtime.QuitRequested)
        {
            // Relaunch leaves the strength at 0, so it is put back once home is reached; otherwise
            // the rest of the roam would be calm.
            var strength = _storm.Strength;
            Relaunch();
            _game.UntilHome();
            _storm.Strength = strength;
        }
    }
}
