namespace Corvane.Client;

// What the user has seen and done: flags and counters on the device, guide steps on the server.
public sealed partial class GameManager
{
    /// <summary>What <see cref="AskIsPassGuide"/> answers for a step that needs no guide any more.</summary>
    public const int GuidePassed = -1;

    private const string FinishedCardsKey = "IsHaveGuaKa";

    /// <summary>How many cards the signed-in user has scratched open on this device.</summary>
    public static int FinishedCards
    {
        get => UserStore.Number(FinishedCardsKey);
        set => UserStore.SetNumber(FinishedCardsKey, value);
    }

    /// <summary>The signed-in user's value, or the device's while nobody is signed in; "" when absent.</summary>
    public string getLocalStorage(string key) => App.Preferences.GetString(StoredKey(key));

    public void setLocalStorage(string key, string value) => App.Preferences.SetString(StoredKey(key), value);

    public bool findLocalStorage(string key) => App.Preferences.Has(StoredKey(key));

    /// <summary>
    /// The callback hears <see cref="GuidePassed"/> or the state of a guide to show, and nothing after a failure.
    /// </summary>
    public void AskIsPassGuide(int step, Callback<int> callback) => Api.Get(NetUrls.next_step + step, answer =>
    {
        if (answer.IsSuccess)
        {
            callback(answer.Number());
        }
    });

    public void SetPassGuide(int step) => Api.Post(NetUrls.step + step + "/1", Api.EmptyBody);

    private string StoredKey(string key) =>
        accountManager?.userInfoData.uid is { } uid and not 0 ? $"{uid.ToText()}_{key}" : key;
}
