namespace Corvane.Sandbox;

/// <summary>Arithmetic on balances, which the API carries as 32-bit integers.</summary>
internal static class Amounts
{
    /// <summary>Adds without wrapping round.</summary>
    public static int Add(int balance, int amount) => int.CreateSaturating((long)balance + amount);
}
