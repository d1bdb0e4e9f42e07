using System.Collections;

namespace Corvane.Client;

/// <summary>
/// Has the host pick or take a picture, and raises <see cref="GameEventTypes.GetPhoto"/> with its texture and path.
/// Each scene carries one, on an object of this class's name, to which the host sends its answer.
/// </summary>
public sealed class AndroidPhoto : Component, IHostMessageReceiver
{
    /// <summary>The first picker that started, for as long as it lives.</summary>
    public static AndroidPhoto? _instance => App.Shared<State>().Picker is { IsDestroyed: false } live ? live : null;

    public void OpenPhoto() => App.Host.Application?.CallActivity("OpenGallery");

    public void OpenCamera() => App.Host.Application?.CallActivity("takephoto");

    public void OnHostMessage(string message, string? argument)
    {
        if (message is "GetImagePath" or "GetTakeImagePath" && argument is not null)
        {
            StartRoutine(Load(argument));
        }
    }

    /// <summary>Posts the picture to <see cref="ClientSettings.PictureUrl"/>, if there is one, and ignores the outcome.</summary>
    public void SendPicToServer(byte[] picture)
    {
        if (App.Shared<ClientSettings>().PictureUrl is { Length: > 0 } url)
        {
            StartRoutine(Upload(url, picture));
        }
    }

    protected override void OnFirstFrame() => App.Shared<State>().Picker = _instance ?? this;

    private static IEnumerator Load(string path)
    {
        // Escaped, since "#" and "%" in a file's name would mean something else in an address.
        var address = new UriBuilder { Scheme = Uri.UriSchemeFile, Host = "", Path = path.Replace("%", "%25") };
        using var loading = new HttpCall(address.ToString()) { ExpectsPicture = true };
        yield return loading.Complete();

        if (loading.Texture is { } texture)
        {
            GameEventManager.RaiseEvent(GameEventTypes.GetPhoto, texture, path);
        }
        else
        {
            FPSDisplay.outText += "wwwError=" + loading.Error;
        }
    }

    private static IEnumerator Upload(string url, byte[] picture)
    {
        using var upload = new HttpCall(url, nameof(Method.POST)) { Form = [], FormFile = ("picture", picture) };
        yield return upload.Complete();
    }

    private sealed class State
    {
        public AndroidPhoto? Picker { get; set; }
    }
}
