namespace Corvane.Sandbox;

/// <summary>An API request as its endpoint sees it.</summary>
internal sealed class ApiCall(SandboxRequest request, int parameter, Session? session)
{
    /// <summary>The number in the path.</summary>
    public int Parameter => parameter;

    public Session Session => session ?? throw new InvalidOperationException("An anonymous endpoint has no session.");

    public Player Player => Session.Player;

    public string DeviceId =>
        request.Header("App-DeviceNum") is { Length: > 0 } id ? id : throw new RefusalException("缺少设备信息");

    public Fields Body() => Fields.Parse(request.Body);

    /// <summary>The decrypted content of a signed body.</summary>
    public Fields Signed()
    {
        var body = Body();
        if (body.Text("kv") != Session.Kv || Cipher.Decrypt(body.Text("data"), Session.Sk) is not { } text)
            throw new RefusalException("签名已失效，请重新登录", RefusalException.NotSignedIn);

        var content = Fields.Parse(text);
        content.RequireNumber("ts");
        return content;
    }
}
