namespace Corvane.Tests;

public sealed class EndpointTests
{
    private static readonly string[] s_unused =
    [
        nameof(NetUrls.GetLoginCheck), nameof(NetUrls.queryCombineStatus), nameof(NetUrls.task_info), nameof(NetUrls.user_count),
        nameof(NetUrls.new_period), nameof(NetUrls.GetAdInfos), nameof(NetUrls.meizucheck),
    ];

    /// <summary>The two sides spell their hosts and paths apart. A refusal counts: it is an envelope too.</summary>
    [Fact]
    public void The_sandbox_answers_every_endpoint_that_the_client_uses()
    {
        using var game = Game.AtHome();
        var endpoints = typeof(NetUrls).GetProperties()
            .Where(property => !s_unused.Contains(property.Name))
            .Select(property => (string)property.GetValue(null)!)
            .Where(url => url.Contains("/api/", StringComparison.Ordinal))
            .ToList();
        var unanswered = endpoints.ToHashSet();

        foreach (var url in endpoints)
        {
            var parameter = url == NetUrls.step ? "1/1" : url.EndsWith('/') ? "1" : "";
            Api.Get(url + parameter, _ => unanswered.Remove(url));
            Api.Post(url + parameter, Api.EmptyBody, _ => unanswered.Remove(url));
            game.Play(0.1f);
        }

        Assert.Equal(62, endpoints.Count);
        Assert.Empty(unanswered);
    }
}
