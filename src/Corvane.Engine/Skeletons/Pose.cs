/*
 * Turns timelines into bone placements and slot pictures, then draws them. Take resets everything
 * to rest before it applies the timelines, so a pose does not depend on the one before; Draw uses
 * what the last Take left.
 */
namespace Corvane.Engine;

/// <summary>The bones and slots of one skeleton at one moment.</summary>
internal sealed class Pose
{
    private readonly SkeletonData _data;
    private readonly (int Picture, float Alpha)[] _slots;

    public Pose(SkeletonData data)
    {
        _data = data;
        _slots = new (int, float)[data.Slots.Count];
        Bones = [.. data.Bones.Select(setup => new Bone(setup))];
        Take([], 0);
    }

    public Bone[] Bones { get; }

    /// <summary>Whatever the timelines leave alone is at rest.</summary>
    public void Take(Timeline[] timelines, float time)
    {
        foreach (var bone in Bones)
        {
            bone.Rest();
        }

        for (var i = 0; i < _slots.Length; i++)
        {
            _slots[i] = (_data.Slots[i].Picture, _data.Slots[i].Alpha);
        }

        foreach (var timeline in timelines)
        {
            Set(timeline.Channel, timeline.Target, timeline.ValueAt(time));
        }

        // Runs after all timelines are applied, and in list order with parents first, because a
        // bone multiplies by its parent's finished placement.
        foreach (var bone in Bones)
        {
            bone.Place(Bones);
        }
    }

    public void Draw(Painter painter, Texture?[] skin)
    {
        var alpha = painter.Alpha;
        for (var i = 0; i < _slots.Length; i++)
        {
            // The picture is tested before the skin is read, because NoPicture is -1 and no valid
            // index.
            if (_slots[i] is not { Picture: not SlotSetup.NoPicture, Alpha: > 0 } slot || skin[slot.Picture] is not { } texture)
            {
                continue;
            }

            var setup = _data.Slots[i];
            var place = Bones[setup.Bone].Placement;
            // A 40 by 20 texture at (10, 0) gets its corner at (-10, -10).
            var corner = setup.Position - (texture.Size / 2);
            painter.Canvas.Save();
            // Matrix3x2 multiplies row vectors and SKMatrix column vectors, so M21, not M12, is
            // the x skew.
            painter.Canvas.Concat(new SKMatrix(place.M11, place.M21, place.M31, place.M12, place.M22, place.M32, 0, 0, 1));
            painter.Alpha = alpha * slot.Alpha;
            painter.Draw(texture, corner.X, corner.Y);
            painter.Canvas.Restore();
        }

        painter.Alpha = alpha;
    }

    private void Set(Channel channel, int target, Vector2 value)
    {
        // Move, Turn and Scale are combined with the bone's setup in Place, while Fade and Show
        // replace the slot's resting value. When two timelines share a channel and target, the
        // later one wins.
        switch (channel)
        {
            case Channel.Move:
                Bones[target].Move = value;
                break;
            case Channel.Turn:
                Bones[target].Turn = value.X;
                break;
            case Channel.Scale:
                Bones[target].Scale = value;
                break;
            case Channel.Fade:
                _slots[target].Alpha = value.X;
                break;
            case Channel.Show:
                _slots[target].Picture = (int)value.X;
                break;
        }
    }
}
