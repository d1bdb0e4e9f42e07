namespace Corvane.Client;

/// <summary>Signs the device in as a guest. <see cref="GameManager"/> moves on to WORLD once the account has answered.</summary>
public sealed class LoginState : GameState
{
    private const string DeviceLoginEvent = "A_VELTI0006000353";

    public override void Enter(object?[]? args)
    {
        EngineLauncher.Instance.DoNext();
        VisitorLogin();
    }

    public void VisitorLogin()
    {
        Track.Event(DeviceLoginEvent);
        DeviceLogin.VisitorLogin();
    }

    public void RefreshToken(string token) => DeviceLogin.RefreshToken(token);
}
