using SkiaSharp;

namespace Corvane.Client;

public sealed partial class CardFace
{
    private const int RowCount = 3;

    /// <summary>Markers 1 to 9 lie behind the cells of a 3 × 3 grid; these and the rows' own loaders count on from 10.</summary>
    private const int FirstRow = 10;

    /// <summary>The theme whose symbols stand in for those of an unknown one.</summary>
    private const string NeutralSymbols = "huangguan";

    private static readonly SKColor s_firstPrizeColour = new(253, 237, 3);

    /// <summary>The award sources of a row of the third tier whose left number beats its right one.</summary>
    private static readonly int[] s_numberWins = [31, 32];

    private static readonly string[] s_gridLoaders = ["1", "2", "3", "4", "loader9", "5", "6", "7", "8"];

    /// <summary>The first tier: eight symbols around a centre one, which they have to match.</summary>
    public void ShowRing(CardInfoData card)
    {
        if (card.details?.FirstOrDefault() is not { } row)
        {
            return;
        }

        var icons = ShowIcons.Read(row, entries: 8, hasLast: true);
        ShowSymbol("award", icons.Last);
        foreach (var (i, id) in icons.Entries.Index())
        {
            ShowSymbol((i + 1).ToText(), id);
            ShowMarker(i < 4 ? i + 1 : i + 2, ShowIcons.IsAward(id) || id == icons.Last);
        }

        ShowPrize("loader9", "name9", row);
    }

    /// <summary>The second tier: three rows of three symbols.</summary>
    public void ShowRows(CardInfoData card)
    {
        foreach (var (r, row) in RowsOf(card))
        {
            var ids = ShowIcons.Read(row, entries: 3, hasLast: false).Entries;
            var allSame = ids.Distinct().Count() == 1;
            foreach (var (i, id) in ids.Index())
            {
                ShowSymbol(s_gridLoaders[(3 * r) + i], id);
                ShowMarker((3 * r) + i + 1, ShowIcons.IsAward(id) || id == ShowIcons.Emblem || allSame);
            }

            ShowMarker(FirstRow + r, allSame || ids.Contains(ShowIcons.Emblem));
            ShowPrize($"loader{FirstRow + r}", $"name{FirstRow + r}", row);
        }
    }

    /// <summary>The third tier: three rows of two numbers and a picture.</summary>
    public void ShowDuels(CardInfoData card)
    {
        foreach (var (r, row) in RowsOf(card))
        {
            var icons = ShowIcons.Read(row, entries: 2, hasLast: true);
            var matched = s_numberWins.Contains(row.awardSource);
            foreach (var (i, number) in icons.Entries.Index())
            {
                Child($"t{(2 * r) + i + 1}").Text = number.ToText();
                ShowMarker((3 * r) + i + 1, matched);
            }

            ShowSymbol($"loader{FirstRow + r}", icons.Last);
            ShowMarker(FirstRow + r, icons.Last is { } id && (ShowIcons.IsAward(id) || (matched && id == ShowIcons.Emblem)));
            ShowPrize($"loadermid{r + 1}", $"namemid{r + 1}", row);
        }
    }

    /// <summary>Makes the middle row's prize pulse, on a user's very first card.</summary>
    public void HighlightMiddlePrize()
    {
        Child<Label>("name11").Colour = s_firstPrizeColour;
        Child("loader11").ScaleTo(1.4f, 0.6f).Pulsing();
        Child("name11").ScaleTo(1.4f, 0.6f).Pulsing();
    }

    public void CalmMiddlePrize()
    {
        Find<Label>("name11")?.Colour = SKColors.White;
        Find<Widget>("loader11")?.StopTweens(complete: true);
        Find<Widget>("name11")?.StopTweens(complete: true);
    }

    private static IEnumerable<(int Index, DetailsData Row)> RowsOf(CardInfoData card) =>
        (card.details ?? []).OfType<DetailsData>().Take(RowCount).Index();

    private void WipeSymbols()
    {
        CalmMiddlePrize();
        var symbols = Child("symbols");
        foreach (var child in Children.Where(child => child.Group == symbols))
        {
            switch (child)
            {
                case Panel marker: marker.Visible = false; break;
                case Loader picture: picture.Url = ""; break;
                case Label text: text.Text = ""; break;
            }
        }
    }

    /// <summary>The picture of a symbol in a theme that has artwork, or in the neutral one.</summary>
    internal static string SymbolUrl(string look, int? symbol) => symbol switch
    {
        null => "",
        { } id when ShowIcons.IsAward(id) => Packages.Current.IfPicture($"ui://Common/{id}"),
        { } id => Packages.Current.IfPicture($"ui://HomeLayer/{(look == NeutralTheme ? NeutralSymbols : look)}{id.ToText()}"),
    };

    private void ShowSymbol(string loader, int? symbol) => Child(loader).Icon = SymbolUrl(Look, symbol);

    private void ShowMarker(int number, bool isShown)
    {
        var marker = Child<Panel>($"zhui{number}");
        marker.Controller("zhuti").Page = Look;
        marker.Visible = isShown;
    }

    private void ShowPrize(string loader, string label, DetailsData row)
    {
        Child(loader).Icon = NumberUtils.GetRealImage(row.themeAwardType);
        Child(label).Text = NumberUtils.GetRealCount(row.themeAwardType, row.themeAwardNum);
    }
}
