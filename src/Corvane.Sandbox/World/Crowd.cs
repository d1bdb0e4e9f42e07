namespace Corvane.Sandbox;

/// <summary>How somebody appears to others.</summary>
/// <param name="Nickname">The name shown.</param>
/// <param name="Avatar">The name of a served picture.</param>
/// <param name="Area">The home city.</param>
internal sealed record Face(string Nickname, string Avatar, string Area);

/// <summary>The simulated players who fill the leaderboard, the winners log, the lotteries and the group chat.</summary>
internal static class Crowd
{
    public const int Size = 100;

    private const int AvatarCount = 12;

    // The two lengths share no factor, so walking both lists at once gives a hundred different names.
    private static readonly string[] s_moods = ["快乐", "幸运", "元气", "暴富", "微笑", "追风", "甜甜", "阳光", "懒懒", "好运", "奔跑的"];

    private static readonly string[] s_things =
        ["小鱼干", "柚子", "锦鲤", "阿宝", "汤圆", "橘猫", "向日葵", "布丁", "老张", "星星", "奶茶", "小鹿", "桃子"];

    private static readonly string[] s_cities = ["杭州", "成都", "广州", "西安", "南京", "武汉", "青岛", "长沙", "厦门"];

    public static IReadOnlyList<Face> Faces { get; } =
    [
        .. Enumerable.Range(0, Size).Select(index => new Face(
            s_moods[index % s_moods.Length] + s_things[index % s_things.Length], Avatar(index), City(index))),
    ];

    public static string Avatar(int number) => $"avatar_{(number % AvatarCount) + 1}";

    public static string City(int number) => s_cities[number % s_cities.Length];
}
