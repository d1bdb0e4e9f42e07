/*
 * Edits the sound and vibration settings held by AudioManager and writes them to the preferences.
 * The buttons take their first state from AudioManager; each toggle changes it there and then
 * calls Store, which OnDestroy calls once more.
 */
namespace Corvane.Client;

/// <summary>Switches sound and vibration, shows the version and checks for a newer one.</summary>
public sealed class GameSetting : GUIBase
{
    private const string BackEvent = "A_QOMRA0006000317";
    private const string CheckUpdateEvent = "A_QOMRA0006000321";

    private static AudioManager Audio => AudioManager.Instance;

    private Button btnMusic => Child<Button>("btnMusic");

    private Button btnVibrate => Child<Button>("btnVibrate");

    public void OnToggleMusic()
    {
        // Knows only off and full: a volume of 0.5 goes to 0, and the next click makes it 1.
        Audio.SetBgmVolume(Audio.musicvolume == 0 ? 1 : 0);
        Store();
    }

    public void OnToggleVibrate()
    {
        Audio.vibrate = !Audio.vibrate;
        Store();
    }

    protected override void OnCreate()
    {
        SortingOrder = Stacking.Page;
        Child("updateRed").Visible = GameManager.Instance.hasNewVersion;
        Child("version").Text = LocalDataManager.Instance.appInfo.appVersion;
        btnMusic.Selected = Audio.musicvolume != 0;
        btnVibrate.Selected = Audio.vibrate;

        btnMusic.Clicked.Set(OnToggleMusic);
        btnVibrate.Clicked.Set(OnToggleVibrate);
        OnClick("update", CheckUpdate);
        OnClick("btnBack", DestroySelf, BackEvent);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Store();
    }

    /// <summary>Also runs at each toggle, since the game may be closed with this page open.</summary>
    private static void Store()
    {
        App.Preferences.SetFloat(AudioManager.VolumeKey, Audio.musicvolume);
        // Written as the text "True" or "False", so whatever reads this key has to expect those
        // words.
        App.Preferences.SetString(AudioManager.VibrateKey, Audio.vibrate ? bool.TrueString : bool.FalseString);
    }

    private static void CheckUpdate()
    {
        GameManager.Instance.CheckUpdate(static hasNewVersion =>
        {
            // Only the lack of a newer version is told here; the callback touches no widget, so it
            // does not depend on the page still being open.
            if (!hasNewVersion)
            {
                AlertUtils.Instance.OpenFloatAlert("当前已经是最新版本");
            }
        });
        Track.Event(CheckUpdateEvent);
    }
}
