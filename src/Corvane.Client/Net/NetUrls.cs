/*
 * Composes request addresses from a host in the shared ClientSettings and a fixed path. Nothing is
 * stored: a property builds its text anew on each read, so it follows settings that have been
 * replaced in the meantime. Hosts lose their trailing slashes and paths begin with one, which
 * leaves exactly one slash at the joint. Numbers, queries and bodies are left to the caller.
 */
namespace Corvane.Client;

/// <summary>The address of every endpoint. One that ends in "/" takes a decimal number right after it.</summary>
public static class NetUrls
{
    // Hosts
    public static string gameUrl => Settings.GameUrl.TrimEnd('/');
    /// <summary>
    /// TrimEnd removes a whole run of slashes: "host/" and "host//" both give "host". An empty
    /// setting stays empty, which leaves an address that is only a path.
    /// </summary>
    public static string platformUrl => Settings.PlatformUrl.TrimEnd('/');
    public static string uicUrl => Settings.UicUrl.TrimEnd('/');
    /// <summary>
    /// No path here builds on this host, so a caller has to add the separating slash itself.
    /// </summary>
    public static string fileUrl => Settings.FileUrl.TrimEnd('/');

    // The log centre and the check host
    public static string maidian => Settings.LogUrl.TrimEnd('/') + "/am/log/v1/json";
    public static string meizucheck => uicUrl + "/uic/api/meizu/check";

    // Login, user and WeChat
    public static string VisitorLogin => platformUrl + "/member/api/login/deviceLogin";
    /// <summary>
    /// The path asks for an access token, whatever the property's name suggests. The request token
    /// in DeviceData is good for one such exchange.
    /// </summary>
    public static string RefreshToken => platformUrl + "/member/api/login/accessToken";
    public static string QueryUserBindStatus => platformUrl + "/member/api/user/info/userBindStatus";
    public static string QueryWechatBind => platformUrl + "/member/api/app/wechat/getAccountByWechat";
    /// <summary>
    /// Replacing an account is answered with DeviceData, like a device login, so its request token
    /// still has to be exchanged for an access token.
    /// </summary>
    public static string ReplaceWechatBind => platformUrl + "/member/api/app/wechat/replaceAccount";
    public static string receiverupdate => platformUrl + "/member/api/user/receiver/update";
    public static string UpdateName => platformUrl + "/member/api/user/receiver/updateName";
    public static string GetLoginCheck => platformUrl + "/member/api/login/check";

    // Application version and cash-out
    public static string CheckUpdate => platformUrl + "/platform/api/app/version";
    public static string convertAllList => platformUrl + "/platform/api/trans/fragment/convertAllList";
    public static string CombineAndDrawAwards => platformUrl + "/platform/api/trans/fragment/combineAndDrawAwards";
    public static string IsEjectName => platformUrl + "/platform/api/trans/fragment/isEjectName";
    /// <summary>
    /// The path has a capital J where the property has a small one. Paths can be case-sensitive, so
    /// don't derive one from the other.
    /// </summary>
    public static string isCombinejd => platformUrl + "/platform/api/trans/fragment/isCombineJd";
    public static string awardsListByAppNew => platformUrl + "/platform/api/welfareBag/awardsListByAppNew";
    public static string queryCombineStatus => platformUrl + "/platform/api/welfareBag/queryCombineStatus";

    // Account and guide steps
    public static string GetUserInfo => gameUrl + "/corvane/api/user/info";
    public static string account => gameUrl + "/corvane/api/user/account";
    public static string next_step => gameUrl + "/corvane/api/user-guide/next-step/";
    /// <summary>
    /// With 3 appended this ends in "step/3"; next_step would end in "next-step/3", a different
    /// endpoint.
    /// </summary>
    public static string step => gameUrl + "/corvane/api/user-guide/step/";

    // Tasks
    public static string group_info => gameUrl + "/corvane/api/task/group-info";
    public static string taskprogress => gameUrl + "/corvane/api/task/scratch-task-progress";
    public static string finish => gameUrl + "/corvane/api/task/finish/";
    /// <summary>
    /// Spelled with an underscore, unlike "group-info". Making the two alike would change the
    /// address.
    /// </summary>
    public static string task_info => gameUrl + "/corvane/api/task/task_info";

    // Leaderboard and winners
    public static string rankicon => gameUrl + "/corvane/api/score/rank/icon";
    public static string rank => gameUrl + "/corvane/api/score/today/rank";
    public static string rank_yester => gameUrl + "/corvane/api/score/yester/rank";
    /// <summary>
    /// Lies under "yester", so it concerns yesterday's ranking and not the one that rank addresses.
    /// </summary>
    public static string rank_me => gameUrl + "/corvane/api/score/yester/rank-me";
    public static string rank_receive => gameUrl + "/corvane/api/score/yester/receive";
    public static string GetLogTopList => gameUrl + "/corvane/api/coin/log-top";

    // Lottery
    public static string period_icon => gameUrl + "/corvane/api/lottery/icon";
    public static string period_list => gameUrl + "/corvane/api/lottery/period-list";
    public static string free_lottery => gameUrl + "/corvane/api/lottery/free-lottery";
    public static string periodexchange => gameUrl + "/corvane/api/lottery/exchange";
    public static string period_result => gameUrl + "/corvane/api/lottery/result/";
    public static string period_receive => gameUrl + "/corvane/api/lottery/receive/";
    public static string countdown => gameUrl + "/corvane/api/lottery/countdown/";
    public static string user_count => gameUrl + "/corvane/api/lottery/user-count";
    public static string new_period => gameUrl + "/corvane/api/lottery/new-user-lottery-status";

    // Scratch cards and eggs
    public static string common_info => gameUrl + "/corvane/api/card/info";
    /// <summary>
    /// The address doesn't say which card is meant: CardInfoData.logId has to go with the request.
    /// </summary>
    public static string unlock => gameUrl + "/corvane/api/card/unlock";
    public static string receive => gameUrl + "/corvane/api/card/receive";
    public static string count => gameUrl + "/corvane/api/card/count";
    public static string EggInfo => gameUrl + "/corvane/api/card/egg/info";
    public static string EggReceive => gameUrl + "/corvane/api/card/egg/receive";
    public static string GetEggList => gameUrl + "/corvane/api/card/egg/list";

    // Advertisements, free coins and banners
    public static string GetAdInfosNew => gameUrl + "/corvane/api/ad/apply/v2";
    public static string GetFreeCoinsData => gameUrl + "/corvane/api/free-award/gold";
    /// <summary>
    /// "receive" stands in the middle of the path, so this can't be formed by appending to
    /// GetFreeCoinsData.
    /// </summary>
    public static string ReceiveFreeCoins => gameUrl + "/corvane/api/free-award/receive/gold";
    public static string getlist_position => gameUrl + "/corvane/api/account/get-list/";
    /// <summary>
    /// Differs from GetAdInfosNew only by the missing "/v2".
    /// </summary>
    public static string GetAdInfos => gameUrl + "/corvane/api/ad/apply";

    // Configuration and feedback
    public static string SubmitFeedback => gameUrl + "/corvane/api/feedback/upload";
    public static string GetCommonConfig => gameUrl + "/corvane/api/common/config";
    /// <summary>
    /// Addresses the description of the patches; their own base address comes in HotUpdateData.url.
    /// </summary>
    public static string HotUpdate => gameUrl + "/corvane/api/common/hot-update";
    /// <summary>
    /// Uses the game host, although the cash-out endpoints above use the platform host, so changing
    /// PlatformUrl doesn't move it.
    /// </summary>
    public static string cash_popup => gameUrl + "/corvane/api/common/cash-popup";

    // Farm
    public static string FarmInfo => gameUrl + "/corvane/api/farm/info";
    public static string baricon => gameUrl + "/corvane/api/farm/icon";
    public static string SeedList => gameUrl + "/corvane/api/farm/seed/list";
    public static string BuySeed => gameUrl + "/corvane/api/farm/seed/buy/";
    /// <summary>
    /// Has no trailing slash, unlike BuySeed, so no number may be appended.
    /// </summary>
    public static string PlotSeed => gameUrl + "/corvane/api/farm/plant";
    public static string harvest => gameUrl + "/corvane/api/farm/harvest";
    public static string Exchange => gameUrl + "/corvane/api/farm/exchange";
    public static string ExchangeLog => gameUrl + "/corvane/api/farm/exchange/log";
    public static string envelope => gameUrl + "/corvane/api/farm/free/envelope";
    public static string freeenvelope => gameUrl + "/corvane/api/farm/receive/free/envelope";

    // Group chat
    public static string envelope_index => gameUrl + "/corvane/api/group/index";
    /// <summary>
    /// The envelope_ addresses belong to the group chat; envelope and freeenvelope belong to the
    /// farm.
    /// </summary>
    public static string envelope_info => gameUrl + "/corvane/api/group/info";
    public static string envelope_digest => gameUrl + "/corvane/api/group/digest";
    public static string envelope_receive => gameUrl + "/corvane/api/group/receive";

    /// <summary>
    /// Looked up on each read because setting PinnedKeyCertificateHandler.PUB_KEY provides a
    /// changed copy of the settings; a reference kept in a field could go on serving the old one.
    /// </summary>
    private static ClientSettings Settings => App.Shared<ClientSettings>();
}
