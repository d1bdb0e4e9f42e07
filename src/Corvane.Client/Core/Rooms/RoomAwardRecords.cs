/*
 * Carries awards and changes of belongings as fields without logic. Several records nest:
 * PearlExchangeData lists PearlCount, FortunateData lists FortunateInfo, and PropertyChange wraps
 * a PropertyChangeData. CannonUpgradeData uses propertys and propInfos too, so their fields serve
 * more than one message.
 */
namespace Corvane.Client;

// Awards in a room, and changes to a player's belongings. Member names are the keys of the room protocol.

public sealed class PearlCount
{
    public int propId;
    public int addCount;
    public int propCount;
}

public sealed class PearlExchangeData
{
    public byte place;
    public List<PearlCount> count = [];
}

public sealed class DiceGuessData
{
    public int coins;
}

public sealed class DiceAwardData
{
    public int gainCoins;
    public int coins;
    public byte place;
    public int userId;
}

public sealed class FortunateInfo
{
    public byte place;
    public int userId;
    public int gainPearl;
}

public sealed class FortunateData
{
    public List<FortunateInfo> infos = [];
}

public sealed class MermaidAwardData
{
    public byte place;
    public int imageNum;
    public int gainCoins;
    public int poolRate;
    public int awardRate;
    public int coins;
}

public sealed class propInfos
{
    public int propId;
    public int propNum;
}

public sealed class propertys
{
    public int propertyType;
    public int changeValue;
    public int value;
}

public sealed class PropertyChangeData
{
    public List<propertys> propertys = [];
    public List<propInfos> propInfos = [];
}

public sealed class PropertyChange
{
    /// <summary>
    /// Null until set, and one level deeper than in CannonUpgradeData, where the same key names the
    /// list itself.
    /// </summary>
    public PropertyChangeData? propertyChange;
}

/// <summary>
/// Has the same two fields as propInfos but is a separate type, so lists of the two cannot be
/// exchanged.
/// </summary>
public sealed class changeProp
{
    public int propId;
    public int propNum;
}

public sealed class PropsChangeData
{
    public List<changeProp> props = [];
}
