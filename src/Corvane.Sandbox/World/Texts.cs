using System.Globalization;

namespace Corvane.Sandbox;

/// <summary>Amounts as the API writes them.</summary>
internal static class Texts
{
    /// <summary>Fen as yuan in the shortest form: "0", "0.3", "12.05".</summary>
    public static string Yuan(int fen) => (fen / 100m).ToString("0.##", CultureInfo.InvariantCulture);
}
