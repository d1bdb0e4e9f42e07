/*
 * Turns the raw status and haveFree numbers of lottery records into named yes-or-no properties; a
 * period status outside 1 to 3 makes all three of its status checks false.
 */
namespace Corvane.Client;

/// <summary>What the numbers in the lottery's records mean.</summary>
internal static class PeriodStatus
{
    private const int Drawn = 1;
    private const int Drawing = 2;
    private const int Running = 3;

    extension(PeriodInfoData period)
    {
        public bool IsDrawn => period.status == Drawn;

        public bool IsDrawing => period.status == Drawing;

        public bool IsRunning => period.status == Running;

        public bool HasFreeTicket => period.haveFree == 1;
    }

    extension(PeriodResultData result)
    {
        public bool IsDrawn => result.status == Drawn;
    }
}
