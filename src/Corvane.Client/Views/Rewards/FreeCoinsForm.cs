namespace Corvane.Client;

/// <summary>How a <see cref="FreeCoinsOffer"/> draws its button.</summary>
public enum FreeCoinsForm
{
    /// <summary>Greyed unless ready, and titled with the seconds of cooling.</summary>
    Common,

    /// <summary>Never greyed. Shows the wait as a clock on its child "titleBg"; after the day's limit, until midnight.</summary>
    Clock,

    /// <summary>Visible only while ready.</summary>
    Envelope,

    /// <summary>Greyed unless ready, and keeps its title.</summary>
    Farm,
}
