/*
 * Slides in by switching controller c1 to Shown, and leaves by switching it to Away on a tap or a
 * release; the view is destroyed only once that page change has settled.
 */
namespace Corvane.Client;

/// <summary>The banner that drops in to remind of the group. Its data is an <see cref="IndexInfoData"/>.</summary>
public sealed class TopChat : GUIBase
{
    private const int Away = 0;
    private const int Shown = 1;

    private Button agreeBtn => Child<Button>("n1");

    private Controller c1 => Controller("c1");

    protected override void OnCreate()
    {
        SortingOrder = Stacking.Bar;
        agreeBtn.Child<Label>("title").SetVariable("city", (Data as IndexInfoData)?.city);
        c1.Index = Shown;
        agreeBtn.Clicked.Set(Accept);
        agreeBtn.PointerMoved.Set(PullUp);
        agreeBtn.Released.Set(() => c1.Index = Away);
        Child("n2").On(WidgetEvent.PageSettled).Set(OnSettled);
    }

    private void Accept()
    {
        c1.Index = Away;
        RedChat.Open();
        Track.Event(ChatEvents.ReminderTapped);
    }

    /// <summary>
    /// The smaller value wins, so the banner follows the pointer up but not down. With Y at 80 and
    /// a scale factor of 2, a pointer at 120 moves it to 60, and one at 200 leaves it there.
    /// </summary>
    private void PullUp(EventContext context) =>
        agreeBtn.Y = Math.Min(agreeBtn.Y, context.Input.Position.Y / ContentScaler.ScaleFactor);

    private void OnSettled()
    {
        // Settling on Shown raises the same event, and must not destroy the banner.
        if (c1.Index == Away)
        {
            DestroySelf();
        }
    }
}
