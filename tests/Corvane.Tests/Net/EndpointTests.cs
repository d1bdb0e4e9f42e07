namespace Corvane.Tests;

public sealed class EndpointTests
{
    private static readonly string[] s_unused =
    [
        nameof(NetUrls.GetLoginCheck), nameof(NetUrls.queryCombineStatus), nameof(NetUrls.task_info), nameof(NetUrls.user_count),
        nameof(NetUrls.new_period), nameof(NetUrls.GetAdInfos), nameof(NetUrls.meizucheck),
    ];

    /// <summary>
    /// The two sides spell their hosts and paths apart, so each endpoint of the client is asked for over HTTP, and the
    /// two lists must agree. A refusal counts: it is an envelope too.
    /// </summary>
    [Fact]
    public void The_sandbox_answers_every_endpoint_that_the_client_uses_and_no_other()
    {
        using var game = Game.AtHome();
        var endpoints = typeof(NetUrls).GetProperties()
            .Where(property => !s_unused.Contains(property.Name))
            .Select(property => (string)property.GetValue(null)!)
            .Where(url => url.Contains("/api/", StringComparison.Ordinal))
            .Select(url => url + (url == NetUrls.step ? "1/1" : url.EndsWith('/') ? "1" : ""))
            .ToList();
        var unanswered = endpoints.ToHashSet();

        foreach (var url in endpoints)
        {
            Api.Get(url, _ => unanswered.Remove(url));
            Api.Post(url, Api.EmptyBody, _ => unanswered.Remove(url));
            game.Play(0.1f);
        }

        Assert.Empty(unanswered);
        Assert.Equal(
            game.Sandbox.Endpoints.Select(path => path.Replace("{}", "1", StringComparison.Ordinal)).Order(StringComparer.Ordinal),
            endpoints.Select(BelowHost).Order(StringComparer.Ordinal));

        // And each goes wrong in the fault matrix, where a player comes to it; a path that takes a number ends before it.
        Assert.Equal(
            endpoints.Select(url => System.Text.RegularExpressions.Regex.Replace(BelowHost(url), "/1(/1)?$", "/")).Order(StringComparer.Ordinal),
            Approach.All.Select(approach => approach.Path).Order(StringComparer.Ordinal));
    }

    private static string BelowHost(string url) => url.StartsWith(NetUrls.gameUrl + "/", StringComparison.Ordinal)
        ? url[NetUrls.gameUrl.Length..]
        : url[NetUrls.platformUrl.Length..];
}
