namespace Corvane.Client;

/// <summary>The client's additions to the widget toolkit.</summary>
public static class GUIExtension
{
    /// <summary>Has the toolkit build these items of the common package as their own classes.</summary>
    public static void InitItemExtensions()
    {
        Packages.Current.Bind("ui://Common/CommonPop", () => new CommonPop());
        Packages.Current.Bind("ui://Common/FoldPanel", () => new FoldPanel());
    }

    public static void InitFontExtensions() => Toolkit.Current.CustomBoldFonts.Add("Yuanti SC");

    public static string UBB_Parser(string content) => UBBExtension.inst.Parse(content);
}
