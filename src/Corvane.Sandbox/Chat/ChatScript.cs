/*
 * Holds the fixed texts of the group: ChatRoom picks talk and wishes for its messages, and
 * ChatEndpoints sends the welcome and the notices.
 */
namespace Corvane.Sandbox;

/// <summary>What is said in the group.</summary>
internal static class ChatScript
{
    public const string Welcome = "群友会不定时发红包，看完视频即可领取";

    /// <summary>Raise it whenever <see cref="Notices"/> changes, so that clients mark them as unread.</summary>
    public const int NoticesVersion = 1;

    /// <summary>
    /// ChatRoom shuffles these and takes the one at id modulo their number, so adding, removing or
    /// moving a line also changes what past messages say. The list must not be empty.
    /// </summary>
    public static IReadOnlyList<string> Talk { get; } =
    [
        "大家好呀，今天手气怎么样？",
        "刚刮出三个皇冠，太开心了！",
        "谢谢老板的红包",
        "我的玉米快熟了，先去农场收一下，回来接着抢",
        "手慢了，下一个红包一定是我的",
        "有人砸到彩蛋了吗？",
        "每日榜又被超了，我再去刮几张，今天一定要冲进前十",
        "新人报到，请多关照",
        "免费奖券别忘了领，五分钟就开一次奖",
        "哈哈哈",
        "金币不够就去刮免费卡，攒得很快",
        "水稻长得慢，不过红包是真的多",
        "沾沾喜气",
        "今天的任务做完啦",
        "狮子卡比大小，我连赢两行！",
        "红包攒够100个就能去农场换钱了",
        "坐等下一个红包",
    ];

    public static IReadOnlyList<string> Wishes { get; } = ["恭喜发财，大吉大利", "好运连连", "见者有份", "祝大家天天中奖", "小小心意"];

    /// <summary>
    /// The three envelopes named here repeat ChatRoom's threshold for speaking, so change both
    /// together.
    /// </summary>
    public static IReadOnlyList<(string Title, string Content)> Notices { get; } =
    [
        ("演示环境说明", "这里的群友都是模拟玩家，金币、红包和现金仅供体验，不会产生真实收益。"),
        ("红包怎么用", "群红包和农场收获的红包会存在一起，可以在农场兑换成现金，10000个红包可兑换1元。"),
        ("欢迎加入红包群", "在群里领取3个红包后即可发言。请文明聊天，祝你好运！"),
    ];
}
