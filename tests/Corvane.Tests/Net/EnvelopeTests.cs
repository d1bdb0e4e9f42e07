/*
 * Checks how the server's JSON answers become RomateData envelopes and typed payloads, and what
 * happens to parts that are null, mistyped or unusable. Most tests pass a literal envelope through
 * Read and look at its code, message or Content. Payload rules are tested one level lower, with
 * Json.Read followed by Sense.Of. The general rule is that damage stays local: a bad value costs
 * its member, a bad element its place in the list, and a payload of the wrong shape fails as a
 * whole.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Corvane.Tests;

public sealed class EnvelopeTests
{
    [Fact]
    public void Null_and_absent_members_keep_their_constructed_values()
    {
        var empty = Read<AccountData>("""{"code":null,"message":null,"data":null}""");
        var balances = Read<AccountData>("""{"data":{"coinRmb":null,"goldCoin":null,"coin":4,"unknown":[1]}}""");
        var board = Read<CardData>("""{"data":{"cardTypeList":null,"haveEggAward":null}}""");

        // A null code reads as 0 and a null message as the fallback text, just as if the members
        // had been left out.
        Assert.Equal((0, "服务器的回复无法识别", null), (empty.code, empty.message, empty.Content));
        Assert.Empty(empty.dicKeyValue);
        Assert.Equal(("", 0, 4), (balances.Content!.coinRmb, balances.Content.goldCoin, balances.Content.coin));
        // Content gives the same object at every look, so callers may compare it or hold on to it.
        Assert.Same(balances.Content, balances.Content);
        // The dictionary leaves out members that came as null but keeps those the record does not
        // know.
        Assert.Equal(["coin", "unknown"], balances.dicKeyValue.Keys);
        Assert.Null(board.Content!.cardTypeList);
        // Null elements are dropped from a list, so three entries leave the one with awardNum 3.
        Assert.Equal([3], Read<List<Awards>>("""{"data":[null,{"awardNum":3},null]}""").Content!.Select(prize => prize.awardNum));
    }

    [Fact]
    public void Texts_numbers_and_booleans_stand_in_for_each_other()
    {
        // Covers text to fraction, number to text, text to whole number, 7.0 to the whole number
        // 7, and 1 to true.
        var option = Read<List<convertListData>>(
            """{"data":[{"rmbAmount":"0.3","awardsName":5,"repoNum":"12","awardsId":7.0,"isRadbackAutoSend":1}]}""").Content![0];

        Assert.Equal(
            (0.3, "5", 12, 7, true),
            (option.rmbAmount, option.awardsName, option.repoNum, option.awardsId, option.isRadbackAutoSend));
    }

    /// <summary>
    /// A value that is no value of its member's type costs that member alone; a fraction may hold what a whole number cannot,
    /// and an amount of money that is no number reads as none, which no sum compares with.
    /// </summary>
    [Theory]
    [InlineData("\"lots\"")]
    [InlineData("1e300", 1e300)]
    [InlineData("2147483648", 2147483648.0)]
    [InlineData("{\"a\":[1]}")]
    [InlineData("[1,2]")]
    [InlineData("\"1e999\"")]
    public void A_value_that_does_not_fit_its_member_counts_as_nothing(string value, double asAmount = double.NaN)
    {
        // The same value is tried as a whole number here and as a boolean and a fraction below.
        // The good members after it (coin 3, awardsId 4) show that reading goes on at the right
        // place even after a nested object or array.
        var balances = Read<AccountData>($$$"""{"data":{"goldCoin":{{{value}}},"coinRmb":"1","coin":3}}""").Content!;
        var option = Read<List<convertListData>>(
            $$$"""{"data":[{"isRadbackAutoSend":{{{value}}},"rmbAmount":{{{value}}},"awardsId":4}]}""").Content![0];

        Assert.Equal((0, 3), (balances.goldCoin, balances.coin));
        // The value 2147483648 is one more than an int can hold, so it gives gold 0 but a full
        // amount. NaN can be expected here because the comparison uses Equals, under which NaN
        // equals itself.
        Assert.Equal((false, asAmount, 4), (option.isRadbackAutoSend, option.rmbAmount, option.awardsId));
    }

    /// <summary>A record or an element of the wrong shape costs its own place, and the rest of the answer stays.</summary>
    [Fact]
    public void A_member_or_an_element_of_the_wrong_shape_counts_as_absent()
    {
        // Of five elements, the 5, the text and the inner array go. The record inside that array
        // is not lifted out, so no amount of 9 appears. An extParam of the wrong shape becomes
        // null and its record stays.
        var options = Read<List<convertListData>>(
            """{"data":[{"rmbAmount":0.3,"extParam":"x"},5,"y",[{"rmbAmount":9}],{"rmbAmount":0.5,"extParam":{"needCardCount":4}}]}""").Content!;
        var rank = Read<RankData>("""{"data":{"rankMe":"x","scoreRanks":[{"nk":"a"},[1],{"nk":"b"}],"time":7}}""").Content!;
        var unranked = Read<RankData>("""{"data":{"rankMe":{"index":3},"scoreRanks":"x","time":7}}""").Content!;

        Assert.Equal(new (double, int?)[] { (0.3, null), (0.5, 4) }, options.Select(option => (option.rmbAmount, option.extParam?.needCardCount)));
        Assert.Null(rank.rankMe);
        Assert.Equal(["a", "b"], rank.scoreRanks!.Select(row => row.nk));
        Assert.Equal(7, rank.time);
        Assert.Equal((null, 3, 7), (unranked.scoreRanks, unranked.rankMe?.index, unranked.time));
        // A lone record in place of a list is the payload itself, not a member or an element, so
        // it throws instead of giving an empty list.
        Assert.Throws<JsonException>(() => Read<List<convertListData>>("""{"data":{"rmbAmount":0.3}}""").Content);
    }

    /// <summary>
    /// Whole numbers come out as long and others as double. The expected values are boxed, so the
    /// type has to match as well as the number.
    /// </summary>
    [Theory]
    [InlineData("-1", -1L)]
    [InlineData("2.5", 2.5)]
    [InlineData("true", true)]
    [InlineData("\"7\"", "7")]
    public void Untyped_data_is_a_plain_value(string json, object expected) =>
        Assert.Equal(expected, Read<object>($$"""{"data":{{json}}}""").data);

    /// <summary>
    /// What can be used of a payload: a record that cannot be used is left out of its list, and only a payload whose own
    /// record cannot be used is no answer. Odd values that carry a meaning stay as they are.
    /// </summary>
    [Theory]
    [InlineData(typeof(List<getListPosition>), """[{"img":"https://example.com/a.png"},{"img":"Common_head"},{"img":"x"}]""", 3)]
    [InlineData(typeof(List<PeriodInfoData>), """[{"kind":100001},{"kind":2147483647},{"kind":-1}]""", 3)]
    [InlineData(typeof(List<FarmSeedInfoData>), """[{"seedType":300001},{"seedType":300009}]""", 2)]
    [InlineData(typeof(List<convertListData>), """[{"rmbAmount":0.3},{"rmbAmount":0}]""", 2)]
    [InlineData(typeof(List<convertListData>), """[{"rmbAmount":0.3},{"rmbAmount":-1},{"rmbAmount":1e30}]""", 1)]
    [InlineData(typeof(List<convertListData>), """[{"rmbAmount":-0.3}]""", 0)]
    [InlineData(typeof(AccountData), """{"goldCoin":-2147483648,"coinRmb":"-1"}""", 1)]
    [InlineData(typeof(UserInfoData), """{"kv":"k","sk":"s","img":"ui://Common/app-local-icon_user","goldCoin":-5}""", 1)]
    [InlineData(typeof(UserInfoData), """{"kv":"k","sk":""}""", -1)]
    [InlineData(typeof(HotUpdateData), """{"need":false,"curVersion":""}""", -1)]
    [InlineData(typeof(object), """{"img":"x","kind":-1}""", 1)]
    public void What_cannot_be_used_gives_way_alone(Type record, string data, int kept)
    {
        using var bench = new ClientBench();
        // The record type is known only at run time, so the generic method is closed over it by
        // reflection.
        var read = typeof(Json).GetMethod(nameof(Json.Read))!.MakeGenericMethod(record).Invoke(null, [data]);
        // A kept of -1 stands for a payload that is no answer. Zero still is one: a list whose
        // single record has the amount -0.3 ends up empty but usable.
        Assert.Equal(kept >= 0, Sense.Of(read));
        if (read is System.Collections.IList list)
        {
            // Counted after Sense.Of has run, so the number covers both steps. Amounts of 0.3, -1
            // and 1e30 leave 1, while 0.3 and 0 leave 2.
            Assert.Equal(kept, list.Count);
        }
        else if (kept > 0)
        {
            // A record that is kept keeps every member as it came, odd as it may look.
            var written = JsonNode.Parse(Json.Write(read))!.AsObject();
            // Goes through the members that came in, so further members that writing adds do not
            // matter.
            Assert.All(JsonNode.Parse(data)!.AsObject(), member =>
                Assert.True(JsonNode.DeepEquals(member.Value, written[member.Key]), $"{member.Key} came as {member.Value?.ToJsonString()} and reads as {written[member.Key]?.ToJsonString()}."));
        }
    }

    /// <summary>An answer without a status is a refusal, whose message is shown unless it tells the player nothing.</summary>
    [Theory]
    [InlineData("""{"message":"系统维护中"}""", "系统维护中")]
    [InlineData("""{"code":null,"message":"token 已过期"}""", "token 已过期")]
    [InlineData("""{"message":"成功","data":{"goldCoin":5}}""", "服务器的回复无法识别")]
    [InlineData("""{"message":" OK "}""", "服务器的回复无法识别")]
    [InlineData("""{"data":[]}""", "服务器的回复无法识别")]
    [InlineData("""{"code":500,"message":""}""", "")]
    public void An_answer_without_a_status_is_a_refusal(string json, string shown)
    {
        using var bench = new ClientBench();
        // A message of plain success, even with spaces around it, gives way to the fallback text.
        // The last row has a status, so its empty message stays empty.
        var answer = Read<AccountData>(json);
        Assert.False(answer.IsSuccess);
        Assert.Equal(shown, answer.message);
    }

    [Fact]
    public void Every_look_at_a_refusal_is_reported_without_its_secrets()
    {
        using var bench = new ClientBench();
        LocalDataManager.Instance.AccessToken = "token-1";
        var refusal = Read<object>("""{"code":401,"message":"token-1 已过期","data":{"sk":"a\"b","kv":12,"uid":5}}""");

        // Reading IsSuccess has a side effect, so the number of looks matters: the 200 and the 500
        // leave no report, and the two looks at the 401 leave one each.
        Assert.True(Read<object>("""{"code":200}""").IsSuccess);
        Assert.False(Read<object>("""{"code":500,"message":"无奖励"}""").IsSuccess);
        Assert.False(refusal.IsSuccess);
        Assert.False(refusal.IsSuccess);

        // The token is masked inside the message, and sk and kv are masked whether they came as
        // text or as a number. The uid stays readable.
        const string Report = """CorvaneMessageError|*** 已过期|{"sk":"***","kv":"***","uid":5}""";
        Assert.Equal([Report, Report], bench.CrashReports);
    }

    /// <summary>
    /// The null-forgiving mark rests on the callers passing a JSON object and not the literal null.
    /// </summary>
    private static RomateData<T> Read<T>(string json) => Json.Read<RomateData<T>>(json)!;
}
