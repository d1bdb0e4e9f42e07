namespace Corvane.Client;

// The automatic scratch: four strokes that zigzag between the card's lower edge and a card's height above it.
public sealed partial class ScractchMask
{
    private const float StrokeSeconds = 0.2f;
    private const int Strokes = 4;

    /// <summary>The pattern's span in card widths, and its share at the card's middle: what shows fills the card.</summary>
    private const float SpanInCards = 3;
    private const float MiddleShare = 0.37f;

    private static readonly float[] shuliner = [0.17f, 0.27f, 0.37f, 0.47f, 0.57f, 0.67f];
    private static readonly float[] zhuliner = [0.17f, 0.27f, 0.35f, 0.48f, 0.55f, 0.68f];

    private Vector2[] curVec = [];
    private double time;
    private int count;

    // The ends of the current stroke.
    private Vector2 start => curVec[count];

    private Vector2 end => curVec[count + 1];

    /// <summary>Starts the automatic pattern over the widget that marks the scratch area.</summary>
    public void Auto(Widget gobj)
    {
        if (startDraw || auto || rt is null)
        {
            return;
        }

        var corner = gobj.LocalToStage(Vector2.Zero);
        var isPig = szhuti == "zhu";
        curVec =
        [
            .. (isPig ? zhuliner : shuliner).Select((share, i) =>
                corner + (rt.Size * new Vector2(0.5f + ((share - MiddleShare) * SpanInCards), i % 2 == 0 ? -1 : 1))),
        ];
        radius = isPig ? 0.5f : DefaultRadius;
        auto = true;
        time = App.Time.Elapsed;
        lastPos = penultPos = curVec[0];
    }

    private void FollowPattern()
    {
        var progress = (float)(App.Time.Elapsed - time) / StrokeSeconds;
        var point = Vector2.Lerp(start, end, Math.Min(progress, 1));
        StampTowards(point, bend: lastPos);
        if (progress <= 1)
        {
            return;
        }

        time = App.Time.Elapsed;
        if (++count == Strokes)
        {
            radius = DefaultRadius;
            count = 0;
            auto = false;
            Finish();
        }
    }
}
