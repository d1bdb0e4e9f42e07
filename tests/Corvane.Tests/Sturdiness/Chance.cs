namespace Corvane.Tests;

internal static class Chance
{
    /// <summary>Dice that follow from the text alone; the library's hash codes differ from run to run.</summary>
    public static Random DiceFor(string occasion) =>
        new(BitConverter.ToInt32(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(occasion))));

    public static T Pick<T>(this Random dice, IReadOnlyList<T> items) => items[dice.Next(items.Count)];

    public static T Pick<T>(this Random dice, IReadOnlyList<T> items, Func<T, double> weightOf)
    {
        var roll = dice.NextDouble() * items.Sum(weightOf);
        return items.FirstOrDefault(item => (roll -= weightOf(item)) < 0, items[^1]);
    }

    public static Vector2 PointOnScreen(this Random dice) => new(dice.Next(Screen.Width), dice.Next(Screen.Height));
}
