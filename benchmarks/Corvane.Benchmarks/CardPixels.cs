using SkiaSharp;

namespace Corvane.Benchmarks;

/// <summary>Points of the screen that only the card in front gives at home, with their colours.</summary>
internal sealed record CardPixels(Vector2[] Points, SKColor[] Colours)
{
    /// <summary>The window shows the screen scaled, which shifts its colours a little.</summary>
    private const int ColourTolerance = 12;

    private const int PointsAcross = 12;
    private const int FewestPoints = 8;

    /// <summary>How far around a point, in the game's pixels, its colour holds: scaled and rounded, the window keeps it.</summary>
    private const int Reach = 3;

    /// <summary>Tries points across the card: those whose colour holds around them and in time, and is not there without it.</summary>
    public static CardPixels Of(Game game)
    {
        var card = game.CentreCard;
        var (corner, size) = (card.LocalToStage(Vector2.Zero), card.LocalToStage(card.Size) - card.LocalToStage(Vector2.Zero));
        using var shown = Frame(game);
        game.Play(1);
        using var later = Frame(game);
        card.Visible = false;
        using var without = Frame(game);
        card.Visible = true;

        Vector2[] around = [.. from x in new[] { -Reach, 0, Reach } from y in new[] { -Reach, 0, Reach } select new Vector2(x, y)];
        var points = Enumerable.Range(0, PointsAcross * PointsAcross)
            .Select(i => corner + (size * new Vector2((i % PointsAcross) + 0.5f, (i / PointsAcross) + 0.5f) / PointsAcross))
            .Where(point =>
            {
                var colour = ColourAt(shown, point);
                return Array.TrueForAll(around, step => IsAlike(ColourAt(shown, point + step), colour))
                    && IsAlike(ColourAt(later, point), colour)
                    && !IsAlike(ColourAt(without, point), colour);
            })
            .ToArray();
        if (points.Length < FewestPoints)
        {
            throw new InvalidOperationException($"Only {points.Length} points of the card in front are its own.");
        }

        return new(points, [.. points.Select(point => ColourAt(shown, point))]);
    }

    /// <summary>Whether the window shows the card where it last was, or else where it is now.</summary>
    public bool AreShownBy(WindowedGame game) => AreAlike(game.PixelsAt(Points)) || AreAlike(game.PixelsAt(Points, placeAgain: true));

    private bool AreAlike(SKColor[]? colours) => colours?.Zip(Colours).All(pair => IsAlike(pair.First, pair.Second)) == true;

    private static SKBitmap Frame(Game game) => SKBitmap.FromImage(game.Draw().Image!);

    private static SKColor ColourAt(SKBitmap frame, Vector2 point) =>
        frame.GetPixel(Math.Clamp((int)point.X, 0, frame.Width - 1), Math.Clamp((int)point.Y, 0, frame.Height - 1));

    private static bool IsAlike(SKColor a, SKColor b) =>
        Vector3.Distance(new(a.Red, a.Green, a.Blue), new(b.Red, b.Green, b.Blue)) <= ColourTolerance;
}
