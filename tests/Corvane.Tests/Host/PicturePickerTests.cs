/*
 * Covers AndroidPhoto in both directions: a picture chosen on the device is announced as a
 * GetPhoto event with its texture and path, and a picture's bytes are posted to the configured
 * address.
 */
using SkiaSharp;

namespace Corvane.Tests;

public sealed class PicturePickerTests
{
    [Fact]
    public void A_picked_picture_arrives_on_the_bus_and_another_file_leaves_a_debug_text()
    {
        using var game = Game.AtHome();
        var photos = new List<(Vector2, object)>();
        GameEventManager.RegisterEvent(GameEventTypes.GetPhoto, (_, args) => photos.Add((((Texture)args[0]).Size, args[1])));
        // The space, the # and the %41 have a meaning in a URL, where %41 reads as A, so the path
        // arrives unchanged only if it is escaped on the way.
        var path = game.ChosenPicture = Pictures.Png(30, 20, SKColors.Red).SavedAs(game.Folder.Path, "照片 #1%41.png");

        AndroidPhoto._instance!.OpenPhoto();
        game.Play(0.5f);
        game.ChosenPicture = "no picture"u8.ToArray().SavedAs(game.Folder.Path, "notes.png");
        AndroidPhoto._instance.OpenCamera();
        game.Play(0.5f);

        Assert.Equal([(new Vector2(30, 20), path)], photos);
        Assert.Equal("wwwError=The answer is not a picture", FPSDisplay.outText);
    }

    [Fact]
    public void A_picture_is_uploaded_only_when_there_is_an_address()
    {
        using var bench = new ClientBench();
        var picker = new SceneObject("picker").AddComponent<AndroidPhoto>();

        // One request is captured from two sends. Had the first gone out without an address, its
        // body would be "unsent" and the match would fail.
        var request = bench.RequestOf(() =>
        {
            picker.SendPicToServer("unsent"u8.ToArray());
            bench.Runtime.Provide(new ClientSettings { PictureUrl = bench.Server.Url + "/pictures" });
            picker.SendPicToServer("pixels"u8.ToArray());
        });

        Assert.Matches("(?s)^POST /pictures .*name=\"picture\".*\r\n\r\npixels\r\n", request);
    }
}
