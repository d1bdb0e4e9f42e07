/*
 * Describes fish and the results of hitting them, as fields without logic. The fishes record is
 * shared: RefreshFishData and EnterRoomData list it, and a VxObject holds one, which
 * VxObjectManager searches by its id.
 */
namespace Corvane.Client;

// The fish of a room, and hits on them. Member names are the keys of the room protocol.

public sealed class fishes
{
    public byte type;
    public int id;
    public string? name;
    public int time;
    public short path;
    /// <summary>
    /// The underscore belongs to the key, so it must stay.
    /// </summary>
    public List<dead> _dead = [];
}

public sealed class dead
{
    public int index;
}

public sealed class RefreshFishData
{
    public int timestamp;
    public List<fishes> fishes = [];
}

public sealed class BulletHitFishData
{
    public byte place;
    public int fishId;
    public int fishOrder;
    public int level;
    public int gainCoins;
    /// <summary>
    /// A byte and not a bool, so code has to compare it with a number.
    /// </summary>
    public byte isCaught;
    public int coins;
    public int jewels;
    public List<props> props = [];
    public int crystalAdd;
    public int crystalTotal;
    public int shots;
    public int score;
    public string? stone;
    public int stoneID;
    public int stoneNum;
    public int stoneScore;
    public int stoneScoreAdd;
    public int tortoiseScore;
    public int crystalScore;
    public int crystalScoreAdd;
    public object? fish;
    public object? battery;
    public object? position;
}

/// <summary>
/// Has an id but no amount, unlike propInfos, which adds propNum.
/// </summary>
public sealed class props
{
    public int propId;
}

public sealed class WarheadUseData
{
    public byte place;
    public int propId;
    public int fishId;
    public int fishOrder;
    public int gainCoins;
    public int coins;
}
