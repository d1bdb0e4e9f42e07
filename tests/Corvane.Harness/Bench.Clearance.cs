namespace Corvane.Harness;

public partial class Bench
{
    /// <summary>Fails when the piece hides a control or a text of the screen other than its targets (see <see cref="Clearance"/>).</summary>
    public void AssertClear(Widget piece, params Widget[] targets)
    {
        if (!piece.IsShownOnStage)
        {
            throw Failure($"{piece} does not show.");
        }

        if (Clearance.CoveredBy(piece, targets) is [_, ..] covered)
        {
            throw Failure($"{piece} at {piece.LocalToStage(Vector2.Zero)} covers {string.Join(", ", covered)}.");
        }
    }
}
