/*
 * Gives access to one shared RoomData, which outlives any single room, so a value stays until
 * something overwrites it.
 */
namespace Corvane.Client;

// The state of the room; scripts fill it.
public sealed partial class SceneManager
{
    /// <summary>One record for the whole run.</summary>
    public static RoomData roomData => GameRoomData;

    private static RoomData GameRoomData => App.Shared<RoomData>();

    public sealed class RoomData
    {
        public string? type;
        public bool isFightRoom;
        /// <summary>
        /// Null until something stores a record here, so readers have to check it first.
        /// </summary>
        public EnterRoomData? enterRoomData;
        public string? batteryRate;
        public List<MatchList> matchLists = [];
    }

    public sealed class MatchList
    {
        /// <summary>
        /// The three times are strings, so they need parsing before any arithmetic.
        /// </summary>
        public string? matchEndTime;
        public int matchId;
        public string? matchSignEndTime;
        public string? matchStartTime;
        public int matchType;
        public int roomId;
        public string? signConditon;
        public int signMark;
    }
}
