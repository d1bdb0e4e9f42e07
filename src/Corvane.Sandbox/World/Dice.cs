namespace Corvane.Sandbox;

/// <summary>Random numbers that follow from a seed and an occasion alone.</summary>
internal sealed class Dice
{
    private readonly Random _random;

    public Dice(int seed, string topic, ReadOnlySpan<long> occasion)
    {
        // The library's hash codes differ from run to run, so the mixing is done here.
        var hash = Mix(0, seed);
        foreach (var letter in topic)
            hash = Mix(hash, letter);
        foreach (var number in occasion)
            hash = Mix(hash, number);
        _random = new Random((int)(hash >> 33));
    }

    /// <summary>A number from <paramref name="least"/> to <paramref name="most"/>, both included.</summary>
    public int Between(int least, int most) => _random.Next(least, most + 1);

    public double Fraction() => _random.NextDouble();

    public bool Chance(int percent) => _random.Next(100) < percent;

    public T Pick<T>(IReadOnlyList<T> items) => items[_random.Next(items.Count)];

    public T PickWeighted<T>(IReadOnlyList<(int Weight, T Item)> items)
    {
        var roll = _random.Next(items.Sum(entry => entry.Weight));
        return items.First(entry => (roll -= entry.Weight) < 0).Item;
    }

    public T[] Shuffled<T>(IEnumerable<T> items)
    {
        var shuffled = items.ToArray();
        _random.Shuffle(shuffled);
        return shuffled;
    }

    private static ulong Mix(ulong hash, long value)
    {
        hash = (hash + (ulong)value + 1) * 0x9E3779B97F4A7C15;
        return hash ^ (hash >> 29);
    }
}
