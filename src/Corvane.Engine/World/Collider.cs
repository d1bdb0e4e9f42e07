namespace Corvane.Engine;

/// <summary>A component that hears of the colliders inside its object's trigger.</summary>
public interface ITriggerListener
{
    /// <summary>Runs once per frame for each collider that overlaps.</summary>
    void OnOverlap(Collider other);
}

/// <summary>A rectangle centred on its object, in pixels of the artwork, that the pointer and triggers can meet.</summary>
public sealed class Collider : Component
{
    public float Width { get; set; }

    public float Height { get; set; }

    /// <summary>Reports overlaps, judged by upright bounding boxes, to the object's <see cref="ITriggerListener"/>.</summary>
    public bool IsTrigger { get; set; }

    private static List<Collider> All => App.Shared<List<Collider>>();

    private Vector2 HalfSize => new Vector2(Width, Height) / (2 * Screen.PixelsPerUnit);

    internal bool Contains(Vector2 scenePoint) =>
        Matrix3x2.Invert(Owner.SceneMatrix, out var inverse)
        && Vector2.LessThanOrEqualAll(Vector2.Abs(Vector2.Transform(scenePoint, inverse)), HalfSize);

    protected internal override void OnCreated() => All.Add(this);

    protected internal override void OnFrame()
    {
        if (!IsTrigger || Owner.GetComponent<ITriggerListener>() is not { } listener)
        {
            return;
        }

        // Backwards and by index, since a listener may destroy what it has met.
        for (var i = All.Count - 1; i >= 0 && !IsDestroyed; i = Math.Min(i, All.Count) - 1)
        {
            if (All[i] is { Owner.IsActiveInScene: true } other && other.Owner != Owner && Overlaps(other))
            {
                listener.OnOverlap(other);
            }
        }
    }

    protected override void OnDestroyed() => All.Remove(this);

    private bool Overlaps(Collider other)
    {
        var (mine, theirs) = (Box(), other.Box());
        return Vector2.LessThanAll(Vector2.Abs(mine.Centre - theirs.Centre), mine.Reach + theirs.Reach);
    }

    private (Vector2 Centre, Vector2 Reach) Box()
    {
        var m = Owner.SceneMatrix;
        return (m.Translation, (Vector2.Abs(m.X) * HalfSize.X) + (Vector2.Abs(m.Y) * HalfSize.Y));
    }
}
