namespace Corvane.Client;

/// <summary>One flying coin: a spinning clip or a picture.</summary>
public sealed class FlipCoin : Panel, IPoolableObject
{
    private const float SecondsPerPixel = 0.0015f;
    private const float BounceUp = 80;
    private const float BounceDown = 40;

    public FrameClip? ClipAnimation => Find<FrameClip>("flip");

    public Loader? pic => Find<Loader>("icon");

    /// <summary>The pool that the coin goes back to.</summary>
    internal FlyType Kind { get; set; }

    /// <summary>Flies in a straight line, at once: the range and the delay have no effect.</summary>
    public void AnimateEmitFly(int range, Vector2 startPos, Vector2 finishPos, float delay, Action landed)
    {
        TakeOff(startPos);
        Glide(startPos, finishPos).Then(landed);
    }

    /// <summary>Bounces <paramref name="coin"/> on the spot, and flies it after the delay.</summary>
    public void AnimateFly(FlipCoin coin, Vector2 startPos, Vector2 finishPos, float delay, Action landed)
    {
        coin.TakeOff(startPos);
        coin.MoveYTo(startPos.Y - BounceUp, 0.2f).With(Ease.SineOut).Then(Fall);

        void Fall() => coin.MoveYTo(startPos.Y + BounceDown, 0.3f).With(Ease.SineInOut).Then(Settle);

        void Settle() => coin.MoveYTo(startPos.Y, 0.2f).With(Ease.BackOut).Then(Leave);

        void Leave() => coin.Glide(startPos, finishPos).After(delay).Then(landed);
    }

    public void Reset()
    {
        Visible = false;
        ClipAnimation?.Stop();
    }

    private void TakeOff(Vector2 start)
    {
        ClipAnimation?.Play();
        Position = start;
    }

    private Tween Glide(Vector2 start, Vector2 finish) =>
        this.MoveTo(finish, Vector2.Distance(start, finish) * SecondsPerPixel).With(Ease.SineOut);
}
