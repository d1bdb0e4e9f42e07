namespace Corvane.Client;

/// <summary>The sorting orders of the views; higher is in front. The home screen and its tabs keep the default of 0.</summary>
public static class Stacking
{
    /// <summary>Message dialogs, consent and the update dialog.</summary>
    public const int Top = int.MaxValue;

    public const int OneButtonDialog = Top - 2;
    public const int Transfer = Top - 3;

    /// <summary>Ordinary pages and popups.</summary>
    public const int Page = Top - 5;

    /// <summary>The account bar and the group-invite banner.</summary>
    public const int Bar = Top - 6;

    /// <summary>The depth of whatever must lie in front of the scene objects placed in the views.</summary>
    public const float FrontZ = -120;
}
