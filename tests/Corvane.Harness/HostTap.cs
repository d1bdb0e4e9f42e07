namespace Corvane.Harness;

/// <summary>Sits before the phone and notes the bridge calls. The methods that it takes over are answered by the test.</summary>
public sealed class HostTap : IHostApplication
{
    private readonly Game _game;
    private readonly IHostApplication _phone;
    private readonly string[] _takenOver;

    public HostTap(Game game, params string[] takenOver)
    {
        _game = game;
        _phone = game.Runtime.Host.Application!;
        _takenOver = takenOver;
        game.Runtime.Host.Application = this;
    }

    public List<(string Method, IReadOnlyList<object?> Arguments)> Calls { get; } = [];

    public void CallActivity(string method) => _phone.CallActivity(method);

    public void CallBridge(string method, IReadOnlyList<object?> arguments)
    {
        Calls.Add((method, arguments));
        if (!_takenOver.Contains(method))
        {
            _phone.CallBridge(method, arguments);
        }
    }

    /// <summary>Waits for a call of the method and returns the arguments of the latest.</summary>
    public IReadOnlyList<object?> Await(string method)
    {
        _game.Until(() => Calls.Exists(call => call.Method == method), what: $"the host's {method} is called");
        return Calls.FindLast(call => call.Method == method).Arguments;
    }

    public void Answer(ProxyDefine code, int success, string? text = null) =>
        Say("CallBack", Json.Write(new { code = (int)code, success, @params = text }));

    public void Say(string message, string argument)
    {
        _game.Runtime.Host.Post("_ProxyManager", message, argument);
        _game.Step();
    }
}
