/*
 * Carries the events of cannons, drills and bombs as plain public fields without logic, so
 * renaming a field changes the protocol key it stands for. Each record has a place, of the same
 * byte type as in roomPlayers, except CannonLocateTarget, which is nested in CannonLocateData, and
 * CannonUpgradeData.
 */
namespace Corvane.Client;

// The players' cannons, drills and bombs. Member names are the keys of the room protocol.

public sealed class CannonPropData
{
    public byte place;
    public int propId;
    public int propTime;
}

public sealed class CannonSkinData
{
    public byte place;
    public short skinId;
}

public sealed class CannonLocateTarget
{
    public int fishId;
    public int fishOrder;
}

public sealed class CannonLocateData
{
    public byte place;
    /// <summary>
    /// Starts empty, so looping over a fresh record needs no null check.
    /// </summary>
    public List<CannonLocateTarget> targets = [];
}

public sealed class CannonBrokenData
{
    public byte place;
}

public sealed class DrillCannonDropData
{
    public int overTime;
    public int drillId;
    public byte place;
    public int fishId;
    public int fishOrder;
    /// <summary>
    /// Untyped and null until set, like battery below, so a reader must test the type before use.
    /// </summary>
    public object? fish;
    public object? battery;
}

public sealed class DrillCannonFireData
{
    public int overTime;
    public byte place;
    public double rotation;
}

public sealed class DrillBulletHitFishData
{
    public byte place;
    public int fishOrder;
    public int fishId;
    public int gainCoins;
    public int coins;
    public int totalGainCoins;
}

public sealed class BombTimeoutData
{
    public byte type;
    public byte place;
}

public sealed class BombCannonDropData
{
    public int overTime;
    public int bombId;
    public byte place;
    public int fishId;
    public int fishOrder;
}

public sealed class BombCannonFireData
{
    public byte place;
    public int x;
    public int y;
}

public sealed class BombBulletHitFishData
{
    public byte place;
    public int gainCoins;
    public int coins;
    /// <summary>
    /// A single string here, where DrillBulletHitFishData has an int fishId.
    /// </summary>
    public string? fishIds;
}

public sealed class CannonFireData
{
    public byte place;
    public double rotation;
}

public sealed class CannonLevelData
{
    public byte place;
    public int level;
}

public sealed class CannonUpgradeData
{
    /// <summary>
    /// The element types are declared with the award records, so a change to their fields alters
    /// this message as well.
    /// </summary>
    public List<propertys> propertyChange = [];
    public List<propInfos> boxAward = [];
    public List<propInfos> props = [];
}
