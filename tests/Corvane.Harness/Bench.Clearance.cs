namespace Corvane.Harness;

public partial class Bench
{
    /// <summary>Fails when the piece hides a control or a text of the screen other than its targets (see <see cref="Clearance"/>).</summary>
    public void AssertClear(Widget piece, params Widget[] targets) => AssertNothingUnder(piece, () => Clearance.CoveredBy(piece, targets));

    /// <summary>Fails when something that only passes by, such as a coin in flight, hides a text of the screen.</summary>
    public void AssertPassesClear(Widget piece) => AssertNothingUnder(piece, () => Clearance.TextsUnder(piece));

    private void AssertNothingUnder(Widget piece, Func<IReadOnlyList<string>> find)
    {
        if (!piece.IsShownOnStage)
        {
            throw Failure($"{piece} does not show.");
        }

        if (find() is [_, ..] covered)
        {
            throw Failure($"{piece} at {piece.LocalToStage(Vector2.Zero)} covers {string.Join(", ", covered)}.");
        }
    }
}
