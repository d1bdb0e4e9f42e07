namespace Corvane.Client;

/// <summary>The platform's numbering of what can be won.</summary>
public static class AwardKind
{
    public const int Gold = 16;

    /// <summary>Counted in fen.</summary>
    public const int Cash = 17;

    public const int FarmEnvelope = 100;
    public const int FirstTicket = 100001;
    public const int LastTicket = 299999;
    public const int WheatSeed = 300001;
    public const int CornSeed = 300002;

    /// <summary>Every seed kind that is neither wheat nor corn counts as rice.</summary>
    public const int RiceSeed = 300003;

    /// <summary>For places that show every prize but gold as cash.</summary>
    public static int GoldOrCash(int kind) => kind == Gold ? Gold : Cash;

    public static bool IsTicket(int kind) => kind is >= FirstTicket and <= LastTicket;

    public static bool IsSeed(int kind) => kind >= WheatSeed;

    /// <summary>The seed whose drawings show this kind: wheat and corn as they are, any other kind as rice.</summary>
    public static int SeedDrawnAs(int kind) => kind is WheatSeed or CornSeed ? kind : RiceSeed;
}
