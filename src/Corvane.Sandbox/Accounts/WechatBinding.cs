namespace Corvane.Sandbox;

/// <summary>The WeChat identities that the simulated phone can authorise.</summary>
public enum WechatIdentity
{
    /// <summary>One that belongs to no account yet.</summary>
    Fresh,

    /// <summary>One that already belongs to another sandbox account.</summary>
    Taken,
}

/// <summary>The outcome of a binding. Unless it is bound, the phone passes `code` and `message` on to the client.</summary>
/// <param name="Code"><see cref="Bound"/>, <see cref="BelongsToAnother"/> or another failure.</param>
/// <param name="Message">For <see cref="BelongsToAnother"/> the WeChat authorisation code, otherwise a text for the user.</param>
public sealed record WechatBinding(int Code, string Message)
{
    public const int Bound = 1;
    public const int BelongsToAnother = 104;

    public bool IsBound => Code == Bound;
}
