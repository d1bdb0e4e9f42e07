namespace Corvane.Sandbox;

/// <summary>Issues the id of a rewarded advertisement before it plays.</summary>
internal static class AdEndpoints
{
    public static void Map(Routes routes) => routes.Post("/corvane/api/ad/apply/v2", call =>
    {
        var content = call.Signed();
        content.RequireNumber("supplierId");
        content.RequireNumber("pos");
        return call.Player.Ads.Issue();
    });
}
