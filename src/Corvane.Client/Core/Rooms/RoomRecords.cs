namespace Corvane.Client;

// Entering a room and who is in it. Member names are the keys of the room protocol.

public sealed class EnterRoomData
{
    public short code;
    public int playerid;
    public int roomid;
    public int timestamp;
    public int freezeTime;
    public List<roomPlayers> _roomPlayers = [];
    public List<fishes> _fishes = [];
    public List<playerExtras> _playerExtras = [];
    public List<playerFights> _playerFights = [];
    public int redStoneNum;
    public int purpleStoneNum;
    public int yelloStoneNum;
    public int stoneKeyNum;
    public int pirateBoxCoin;
    public List<drills> _drills = [];
    public int pearlCoolTime;
    public List<godPlayers> godPlayers = [];

    /// <summary>The own place, a byte; set by <see cref="parseReceive"/>.</summary>
    public object? playerPlace;

    /// <summary>Finds the own place, and completes the players from the lists that run parallel to them.</summary>
    public void parseReceive()
    {
        playerPlace = _roomPlayers.FindLast(player => player.id == playerid)?.place ?? playerPlace;
        roomPlayers.Complete(_roomPlayers, _playerExtras, _playerFights);
    }
}

public sealed class ChangeRoomData
{
    public List<roomPlayers> _roomPlayers = [];
    public List<playerExtras> _playerExtras = [];
    public List<playerFights> _playerFights = [];
    public List<godPlayers> _godPlayers = [];

    /// <summary>Completes the players from the lists that run parallel to them.</summary>
    public void parseReceive() => roomPlayers.Complete(_roomPlayers, _playerExtras, _playerFights);
}

public sealed class roomPlayers
{
    public int id;
    public byte place;
    public int level;
    public int coins;
    public int jewels;
    public string? name;
    public string? photo;
    public byte vipLevel;
    public byte vipSkin;
    public object? isNobe;
    public object? skinId;
    public object? shots;
    public object? score;
    public object? isEnterRoom;

    /// <summary>Entry i of each list describes the same player; what a shorter list lacks stays unset.</summary>
    internal static void Complete(List<roomPlayers> players, List<playerExtras> extras, List<playerFights> fights)
    {
        foreach (var (player, extra) in players.Zip(extras))
        {
            player.isNobe = extra.isNoble;
            player.skinId = extra.skinid;
        }

        foreach (var (player, fight) in players.Zip(fights))
        {
            player.shots = fight.shots;
            player.score = fight.score;
        }
    }
}

public sealed class playerExtras
{
    public byte isNoble;
    public short skinid;
}

public sealed class playerFights
{
    public int shots;
    public int score;
}

public sealed class godPlayers
{
    public int userId;
    public byte place;
    public string? userName;
    public int title;
}

public sealed class drills
{
    public byte place;
    public byte state;
    public int overTime;
}

public sealed class ErrorCodeData
{
    public short code;
}
