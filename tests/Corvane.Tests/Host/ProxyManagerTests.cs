/*
 * Checks how ProxyManager pairs calls to the host with the answers that come back through
 * CallBack: a handler is kept under its code, serves one answer and can be replaced while it
 * waits.
 */
namespace Corvane.Tests;

public sealed class ProxyManagerTests
{
    private const string Granted = """{"code":8,"success":1}""";

    /// <summary>
    /// A code may come as a number or as text, and params that are not text are heard as an empty
    /// string. Code 2 has no handler here, and a cut-off or null answer reaches none.
    /// </summary>
    [Theory]
    [InlineData("""{"code":3,"success":1,"params":"好"}""", "1:好")]
    [InlineData("""{"code":"3","success":"0","params":{"a":1}}""", "0:")]
    [InlineData("""{"code":2,"success":1}""", null)]
    [InlineData("""{"code":3,""", null)]
    [InlineData(null, null)]
    public void An_answer_reaches_the_handler_of_its_code_once(string? answer, string? heard)
    {
        using var bench = new ClientBench();
        bench.Log.Expect("is not a JSON object");
        var replies = new List<string>();
        ProxyManager.Instance.Call(
            ProxyDefine.SHOW_REWARD_AD, (code, text) => replies.Add($"{code}:{text}"), 9, 0, "", 0, "surplus");

        bench.HostSays("CallBack", answer);
        bench.HostSays("CallBack", answer);

        Assert.Equal(["""ShowRewardAd[9,0,"",0]"""], bench.HostCalls);
        Assert.Equal(heard is null ? [] : [heard], replies);
    }

    [Fact]
    public void The_latest_handler_waits_even_when_it_was_set_from_inside_a_reply()
    {
        using var bench = new ClientBench();
        var replies = new List<string>();
        ProxyManager.Instance.Call(ProxyDefine.CHECK_PERMISSION, (_, _) => replies.Add("replaced"));
        ProxyManager.Instance.Call(ProxyDefine.CHECK_PERMISSION, (_, _) =>
        {
            replies.Add("outer");
            ProxyManager.Instance.Call(ProxyDefine.CHECK_PERMISSION, (_, _) => replies.Add("inner"));
        });

        // The first answer runs "outer", which sets "inner" for the second. Clearing the handler
        // after its call instead of before would lose "inner".
        bench.HostSays("CallBack", Granted);
        bench.HostSays("CallBack", Granted);

        Assert.Equal(["outer", "inner"], replies);
    }
}
