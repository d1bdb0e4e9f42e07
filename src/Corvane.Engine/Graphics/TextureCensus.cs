namespace Corvane.Engine;

/// <summary>How many textures this game has made and not disposed; a count that keeps growing is a leak.</summary>
public sealed class TextureCensus
{
    private int _alive;

    public int Alive => Volatile.Read(ref _alive);

    internal void Count(int change) => Interlocked.Add(ref _alive, change);
}
