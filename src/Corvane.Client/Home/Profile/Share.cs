using System.Collections;
using SkiaSharp;

namespace Corvane.Client;

/// <summary>Shows a poster with the user's invitation code, and hands a picture of it to the host for WeChat.</summary>
public sealed class Share : GUIBase
{
    private const int WechatFriend = 1;
    private const int WechatMoments = 2;
    private const int PictureContent = 1;
    private const string PictureFile = "Screenshot.png";

    private Task<string>? _capture;

    private Widget shareImage => Child("shareImage");

    private Loader qrCodeLoader => Child<Loader>("qrCodeLoader");

    /// <summary>
    /// Draws what <paramref name="camera"/> shows in an area of the screen at once, and saves it off the main thread.
    /// Ends with the file's path.
    /// </summary>
    public static Task<string> CaptureCamera(Widget camera, SKRectI rect)
    {
        var picture = new SKBitmap(rect.Width, rect.Height, isOpaque: true);
        using (var canvas = new SKCanvas(picture))
        {
            camera.Capture(canvas, new Vector2(rect.Left, rect.Top));
        }

        var path = Path.Combine(App.PersistentDataPath, PictureFile);
        return App.Work.Run(() =>
        {
            using (picture)
            {
                using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
                SafeFile.Write(path, png.SaveTo);
                return path;
            }
        });
    }

    public void UpdateQRImage() => Api.Get(NetUrls.GetCommonConfig, WhileOpen<RomateData<CommonConfigData>>(answer =>
    {
        if (answer.TryGet(out var config))
        {
            qrCodeLoader.Url = config.shareCodeImg ?? "";
        }
    }));

    /// <summary>Does nothing while the picture of an earlier call is still being written.</summary>
    public void DoShare(int platform)
    {
        if (_capture is { IsCompleted: false })
        {
            return;
        }

        var corner = shareImage.LocalToStage(Vector2.Zero);
        var size = shareImage.Size * ContentScaler.ScaleFactor;

        // The page alone, so that a floating alert above it stays out of the picture.
        _capture = CaptureCamera(this, SKRectI.Round(SKRect.Create(corner.X, corner.Y, size.X, size.Y)));
        GUIManager.Instance.StartRoutine(HandOver(_capture, platform));
    }

    protected override void OnCreate()
    {
        SortingOrder = Stacking.Page;
        OnClick("btnBack", DestroySelf);
        OnClick("btnShareWx", () => DoShare(WechatFriend));
        OnClick("btnShareMoments", () => DoShare(WechatMoments));
        UpdateQRImage();
    }

    private static IEnumerator HandOver(Task<string> capture, int platform)
    {
        yield return capture;
        if (capture.Exception is { } failure)
        {
            DebugLogger.LogError($"[Share]:The picture could not be saved: {failure.GetBaseException().Message}");
            AlertUtils.Instance.OpenFloatAlert("分享图片保存失败");
            yield break;
        }

        var share = new ShareData
        {
            sharePlat = platform,
            shareContentType = PictureContent,
            contentUrl = capture.Result,
            title = "test",
            description = "test_description",
        };
        ProxyManager.Instance.Call(ProxyDefine.SHARE, OnShared, Json.Write(share));
    }

    private static void OnShared(int code, string? text)
    {
        if (code != ProxyReply.Success)
        {
            AlertUtils.Instance.OpenFloatAlert(text);
        }
    }
}
