namespace Corvane.Client;

/// <summary>A start-up view for scripts and the host: it obtains the consent once per device, then signs the device in.</summary>
public sealed class Qidong : GUIBase
{
    public void Check()
    {
        var startsGame = GameManager.Instance.url == GameManager.NoStartUrl;
        Child("n1").Visible = startsGame;
        Child("n3").Visible = !startsGame;
        CheckPermission(VisitorLogin);
    }

    /// <inheritdoc cref="PrivacyGuide.AskOnce"/>
    public void CheckPermission(Callback? callback) => PrivacyGuide.AskOnce(callback);

    public void VisitorLogin() => DeviceLogin.VisitorLogin();

    public void RefreshToken(string token) => DeviceLogin.RefreshToken(token);
}
