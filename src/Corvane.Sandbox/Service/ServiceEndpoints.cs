/*
 * Answers requests for banners and support contacts from fixed values, and keeps feedback in the
 * world's state, where SandboxServer.Feedback reads it.
 */
namespace Corvane.Sandbox;

/// <summary>Banners, support contacts and feedback.</summary>
internal sealed class ServiceEndpoints(World world)
{
    private const int FeedbackKept = 50;
    private const int LongestFeedback = 1000;

    private static readonly Dictionary<int, (string Picture, string Name)> s_banners = new()
    {
        [3] = ("banner_farm", "丰收农场"),
        [4] = ("banner_treasure", "天天寻宝"),
        [5] = ("banner_envelopes", "红包雨"),
    };

    public void Map(Routes routes)
    {
        routes.Get("/corvane/api/account/get-list/{}", call => BannersOf(call.Parameter));
        routes.Command("/corvane/api/feedback/upload", call => KeepFeedback(call.Body().Text("content")));

        // Neither number can be reached, so a curious user bothers nobody.
        routes.Get("/corvane/api/common/config", _ => new
        {
            serviceQq = "000123456",
            serviceTel = "400-000-0000",
            shareCodeImg = world.PictureUrl("share_code"),
        });
    }

    /// <summary>
    /// An unknown slot gives an empty array, not a refusal; slot 4 gives one entry whose url ends
    /// in "/promotions/4".
    /// </summary>
    private object[] BannersOf(int slot) => s_banners.TryGetValue(slot, out var banner)
        ? [new { img = world.PictureUrl(banner.Picture), name = banner.Name, url = $"{world.GameUrl}/promotions/{slot}" }]
        : [];

    /// <summary>
    /// Both checks come before the list is touched, so a refused text changes nothing. Exactly 1000
    /// characters still pass.
    /// </summary>
    private void KeepFeedback(string text)
    {
        if (string.IsNullOrWhiteSpace(text))
            throw new RefusalException("请输入您的建议");
        if (text.Length > LongestFeedback)
            throw new RefusalException("内容太长了，请精简后再提交");

        var feedback = world.State.Feedback;
        feedback.Add(text);
        // Each call adds one text, so removing the oldest one is enough: the 51st pushes out the
        // first.
        if (feedback.Count > FeedbackKept)
            feedback.RemoveAt(0);
    }
}
