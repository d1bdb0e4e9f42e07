namespace Corvane.Client;

/// <summary>The kinds of flying coins. Each name is also that of the coin's layout in the common package.</summary>
public enum FlyType
{
    /// <summary>Gold, to the account bar.</summary>
    fly_gold = 0,

    /// <summary>Cash, to the account bar.</summary>
    fly_qian = 1,

    /// <summary>Lottery tickets, to the home screen's lottery tile.</summary>
    fly_quan = 2,

    /// <summary>Seed bags, to the farm tab.</summary>
    fly_farm = 3,

    /// <summary>Red envelopes, to the farm's counter.</summary>
    fly_red = 4,
}
