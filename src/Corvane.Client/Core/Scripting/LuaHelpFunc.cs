namespace Corvane.Client;

/// <summary>Small services for scripts.</summary>
public static class LuaHelpFunc
{
    public static void ReportLuaError(string errMsg)
    {
        var report = "luaError=" + errMsg;
        FPSDisplay.SetText(report);
        DebugLogger.LogError(report);
    }

    public static void Quit() => App.Quit();

    public static bool IsEditor() => false;

    /// <summary>The members of a JSON object, without those that are null.</summary>
    public static Dictionary<string, object?>? DeserializeObject(string result) =>
        Json.Read<Dictionary<string, object?>>(result)?.Where(member => member.Value is not null).ToDictionary();

    /// <summary>On a screen that is wider than the design, scales the widget up to the screen's width.</summary>
    public static void SetObjScale(Widget o)
    {
        if (ContentScaler.isFitLandSpace)
        {
            o.Scale *= Screen.Width / ContentScaler.DesignWidth / ContentScaler.ScaleFactor;
        }
    }

    /// <summary>From 0 for Sunday to 6 for Saturday.</summary>
    public static int GetToday() => (int)App.Time.Now.DayOfWeek;
}
