/*
 * Checks that Viewport fits the upright game screen into a window of another shape, centred and
 * undistorted, and that points convert both ways. Area is in pixels, while ToScreen and ToWindow
 * work with window units, hence the divisions by density.
 */
using Corvane.Desktop;
using SkiaSharp;

namespace Corvane.Tests;

public sealed class ViewportTests
{
    /// <summary>
    /// In the last case 500 by 1.5 gives 750 pixels each way; the height limits the picture, 750 *
    /// 9 / 16 is 421.9, so 422 wide, and (750 - 422) / 2 leaves 164 on the left.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 1, 0, 0, 720, 1280)]
    [InlineData(1000, 640, 1, 320, 0, 360, 640)]
    [InlineData(360, 1001, 2, 0, 361, 720, 1280)]
    [InlineData(500, 500, 1.5f, 164, 0, 422, 750)]
    public void The_corners_of_the_picture_are_the_corners_of_the_screen(
        int width, int height, float density, int left, int top, int shownWidth, int shownHeight)
    {
        var viewport = new Viewport(new Vector2(width, height), new Vector2(width, height) * density);

        Assert.Equal(SKRectI.Create(left, top, shownWidth, shownHeight), viewport.Area);
        var farCorner = new Vector2(left + shownWidth, top + shownHeight) / density;
        Assert.Equal(0, viewport.ToScreen(new Vector2(left, top) / density).Length(), 0.01);
        Assert.Equal(0, Vector2.Distance(Screen.Size, viewport.ToScreen(farCorner)), 0.01);
        Assert.Equal(0, Vector2.Distance(farCorner, viewport.ToWindow(Screen.Size)), 0.01);
    }
}
