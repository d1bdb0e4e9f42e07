using Corvane.Sandbox;

namespace Corvane.Tests;

// After the storm, with nothing but the pointer: out of whatever is open, and through one more card.
internal sealed partial class Monkey
{
    private SandboxPlayer Player => _game.Sandbox.Player;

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

        return _hands.Recover(relaunch: () =>
        {
            Relaunch();
            _game.UntilHome();
        });
    }
}
