namespace Corvane.Client;

/// <summary>The signed-in user's counters and one-time flags on this device.</summary>
internal static class UserStore
{
    /// <summary>0 when there is none.</summary>
    public static int Number(string key) => GameConvert.IntConvert(GameManager.Instance.getLocalStorage(key));

    public static void SetNumber(string key, int value) => GameManager.Instance.setLocalStorage(key, value.ToText());

    public static bool IsMarked(string key) => Number(key) != 0;

    public static void Mark(string key) => SetNumber(key, 1);

    /// <summary>True only the first time for each user.</summary>
    public static bool TryMark(string key)
    {
        if (IsMarked(key))
        {
            return false;
        }

        Mark(key);
        return true;
    }
}
