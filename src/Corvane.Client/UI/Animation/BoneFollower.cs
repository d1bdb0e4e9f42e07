namespace Corvane.Client;

public static class BoneFollower
{
    private static readonly Vector2 s_unitsToPixels = new(Screen.PixelsPerUnit, -Screen.PixelsPerUnit);

    /// <summary>Lets a click area drift from its present place along with a skeleton's bone, on a timer of every frame.</summary>
    public static void FollowBone(this Widget area, SkeletonPlayer skeleton, string boneName, TimerScope timers, string timerName)
    {
        var oldpos = area.Position;
        if (skeleton.FindBone(boneName) is { } bone)
        {
            timers.Repeat(timerName, 0, () => area.Position = oldpos + (bone.WorldPosition * s_unitsToPixels));
        }
    }
}
