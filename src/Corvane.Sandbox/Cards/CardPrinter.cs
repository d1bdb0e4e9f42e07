namespace Corvane.Sandbox;

/// <summary>Draws a card's symbols so that, read by the rule printed on the card, they win exactly its prize.</summary>
internal sealed class CardPrinter(Tier tier, Dice dice)
{
    private const int Emblem = 0;
    private const int LastSymbol = 8;
    private const int RingSize = 8;
    private const int RowCount = 3;
    private const int HighestNumber = 99;
    private const int EmblemPercent = 30;
    private const int NearMissPercent = 50;
    private const int TwoRowsPercent = 30;

    /// <summary>Gold is split over two rows only when both halves are round amounts.</summary>
    private const int SplittableGold = 2000;

    /// <summary>A row's `awardSource` is ten times its tier plus one of these, or 0 when it does not win.</summary>
    private enum Way
    {
        None,
        ByRule,
        WithEmblem,
        ByItem,
    }

    public List<CardRow> Print(Prize? prize)
    {
        if (tier.Number == 1)
            return [PrintRing(prize)];

        var shares = Share(prize);
        var rows = dice.Shuffled(Enumerable.Range(0, RowCount).Select(shares.ElementAtOrDefault));
        return [.. rows.Select(share => tier.Number == 2 ? PrintTriple(share) : PrintDuel(share))];
    }

    private static string Entries(IEnumerable<int> symbols) =>
        string.Join(',', symbols.Select((symbol, index) => $"{index + 1}#{symbol}"));

    /// <summary>What each winning row wins. An item shows one picture per piece, as far as the rows go.</summary>
    private List<Prize> Share(Prize? prize)
    {
        if (prize is null)
            return [];

        var rows = 1;
        if (!prize.IsMoney)
            rows = Math.Clamp(prize.Amount, 1, RowCount);
        else if (prize.Kind == Prize.GoldKind && prize.Amount % SplittableGold == 0 && dice.Chance(TwoRowsPercent))
            rows = 2;
        return [.. Enumerable.Range(0, rows).Select(row => prize with { Amount = (prize.Amount + row) / rows })];
    }

    /// <summary>Tier 1: any of the eight surrounding symbols that equals the centre one wins.</summary>
    private CardRow PrintRing(Prize? won)
    {
        var symbols = dice.Shuffled(Enumerable.Range(Emblem, LastSymbol + 1));
        var centre = symbols[0];
        var ring = symbols[1..];
        if (won is { IsMoney: true })
            ring[0] = centre;
        else if (won is not null)
            Array.Fill(ring, won.Kind, 0, Math.Clamp(won.Amount, 1, RingSize));

        var way = WayOf(won, emblemPercent: 0);
        return Row($"{Entries(dice.Shuffled(ring))};{RingSize + 1}#{centre}", won, way);
    }

    /// <summary>Tier 2: three equal symbols, or the emblem, win the row.</summary>
    private CardRow PrintTriple(Prize? won)
    {
        var symbols = dice.Shuffled(Enumerable.Range(1, LastSymbol))[..RowCount];
        var way = WayOf(won, EmblemPercent);
        if (way == Way.ByRule)
            Array.Fill(symbols, symbols[0]);
        else if (way == Way.WithEmblem)
            symbols[0] = Emblem;
        else if (way == Way.ByItem)
            symbols[0] = won!.Kind;
        else if (dice.Chance(NearMissPercent))
            symbols[0] = symbols[1];
        return Row(Entries(dice.Shuffled(symbols)), won, way);
    }

    /// <summary>Tier 3: a left number greater than the right one wins the row. The emblem only adorns such a row.</summary>
    private CardRow PrintDuel(Prize? won)
    {
        var low = dice.Between(1, HighestNumber - 1);
        var high = dice.Between(low + 1, HighestNumber);
        var way = WayOf(won, EmblemPercent);
        var numbers = won is { IsMoney: true } ? $"{high},{low}" : $"{low},{high}";
        var picture = way switch
        {
            Way.WithEmblem => Emblem,
            Way.ByItem => won!.Kind,
            _ => dice.Between(1, LastSymbol),
        };
        return Row($"{numbers};{Entries([picture])}", won, way);
    }

    private Way WayOf(Prize? won, int emblemPercent) => won switch
    {
        null => Way.None,
        { IsMoney: false } => Way.ByItem,
        _ => dice.Chance(emblemPercent) ? Way.WithEmblem : Way.ByRule,
    };

    private CardRow Row(string icons, Prize? won, Way way)
    {
        var printed = won is { IsMoney: true } ? won : dice.Pick(tier.MoneyPrizes);
        return new CardRow(icons, printed, way == Way.None ? 0 : (tier.Number * 10) + (int)way, won);
    }
}
