using System.Text.Json;

namespace Corvane.Tests;

public sealed class EnvelopeTests
{
    [Fact]
    public void Null_and_absent_members_keep_their_constructed_values()
    {
        var empty = Read<AccountData>("""{"code":null,"message":null,"data":null}""");
        var balances = Read<AccountData>("""{"data":{"coinRmb":null,"goldCoin":null,"coin":4,"unknown":[1]}}""");
        var board = Read<CardData>("""{"data":{"cardTypeList":null,"haveEggAward":null}}""");

        Assert.Equal((0, "", null), (empty.code, empty.message, empty.Content));
        Assert.Empty(empty.dicKeyValue);
        Assert.Equal(("", 0, 4), (balances.Content!.coinRmb, balances.Content.goldCoin, balances.Content.coin));
        Assert.Same(balances.Content, balances.Content);
        Assert.Equal(["coin", "unknown"], balances.dicKeyValue.Keys);
        Assert.Null(board.Content!.cardTypeList);
        Assert.Equal([3], Read<List<Awards>>("""{"data":[null,{"awardNum":3},null]}""").Content!.Select(prize => prize.awardNum));
    }

    [Fact]
    public void Texts_numbers_and_booleans_stand_in_for_each_other()
    {
        var option = Read<List<convertListData>>(
            """{"data":[{"rmbAmount":"0.3","awardsName":5,"repoNum":"12","awardsId":7.0,"isRadbackAutoSend":1}]}""").Content![0];

        Assert.Equal(
            (0.3, "5", 12, 7, true),
            (option.rmbAmount, option.awardsName, option.repoNum, option.awardsId, option.isRadbackAutoSend));
        Assert.Throws<JsonException>(() => Read<AccountData>("""{"data":{"goldCoin":"lots"}}""").Content);
    }

    [Theory]
    [InlineData("-1", -1L)]
    [InlineData("2.5", 2.5)]
    [InlineData("true", true)]
    [InlineData("\"7\"", "7")]
    public void Untyped_data_is_a_plain_value(string json, object expected) =>
        Assert.Equal(expected, Read<object>($$"""{"data":{{json}}}""").data);

    /// <summary>What a broken server or proxy might send; an answer that makes no sense is taken for none.</summary>
    [Theory]
    [InlineData(typeof(List<getListPosition>), """[{"img":"https://example.com/a.png"},{"img":""},{"img":null}]""", true)]
    [InlineData(typeof(List<getListPosition>), """[{"img":"https://example.com/a.png"},{"img":"x"}]""", false)]
    [InlineData(typeof(RankData), """{"rankMe":{"img":"1e300"},"scoreRanks":[]}""", false)]
    [InlineData(typeof(PeriodData), """{"current":[{"kind":100001,"awType":17}],"opened":[{"kind":100002,"awType":16}]}""", true)]
    [InlineData(typeof(PeriodData), """{"current":[{"kind":-1,"awType":17}]}""", false)]
    [InlineData(typeof(List<PeriodInfoData>), """[{"kind":100001},{"kind":2147483647}]""", false)]
    [InlineData(typeof(List<FarmSeedInfoData>), """[{"seedType":300001},{"seedType":2147483647}]""", false)]
    [InlineData(typeof(FarmInfoData), """{"plotList":[{"seedType":0,"state":0},{"seedType":300003,"state":2}]}""", true)]
    [InlineData(typeof(FarmInfoData), """{"plotList":[{"seedType":300003,"state":-1}]}""", false)]
    [InlineData(typeof(newUserTaskData), """{"taskStep":[{"status":1},{"status":0}]}""", false)]
    [InlineData(typeof(HotUpdateData), """{"need":false,"curVersion":""}""", false)]
    [InlineData(typeof(object), """{"img":"x","kind":-1}""", true)]
    [InlineData(typeof(List<convertListData>), """[{"rmbAmount":0.3},{"rmbAmount":0}]""", true)]
    [InlineData(typeof(List<convertListData>), """[{"rmbAmount":0.3},{"rmbAmount":-1}]""", false)]
    [InlineData(typeof(List<convertListData>), """[{"rmbAmount":1e30}]""", false)]
    [InlineData(typeof(AccountData), """{"goldCoin":0,"coinRmb":"0.30"}""", true)]
    [InlineData(typeof(AccountData), """{"goldCoin":-2147483648,"coinRmb":"0.3"}""", false)]
    [InlineData(typeof(AccountData), """{"goldCoin":5,"coinRmb":"-1"}""", false)]
    [InlineData(typeof(AccountData), """{"goldCoin":5,"coinRmb":"x"}""", false)]
    public void A_record_whose_values_make_no_sense_is_no_answer(Type record, string data, bool makesSense)
    {
        var read = typeof(Json).GetMethod(nameof(Json.Read))!.MakeGenericMethod(record).Invoke(null, [data]);
        Assert.Equal(makesSense, Sense.Of(read));
    }

    [Fact]
    public void Every_look_at_a_refusal_is_reported_without_its_secrets()
    {
        using var bench = new ClientBench();
        LocalDataManager.Instance.AccessToken = "token-1";
        var refusal = Read<object>("""{"code":401,"message":"token-1 已过期","data":{"sk":"a\"b","kv":12,"uid":5}}""");

        Assert.True(Read<object>("""{"code":200}""").IsSuccess);
        Assert.False(Read<object>("""{"code":500,"message":"无奖励"}""").IsSuccess);
        Assert.False(refusal.IsSuccess);
        Assert.False(refusal.IsSuccess);

        const string Report = """CorvaneMessageError|*** 已过期|{"sk":"***","kv":"***","uid":5}""";
        Assert.Equal([Report, Report], bench.CrashReports);
    }

    private static RomateData<T> Read<T>(string json) => Json.Read<RomateData<T>>(json)!;
}
