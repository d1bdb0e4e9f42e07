/*
 * A group finds its members by scanning its parent's children for those whose Group is this one,
 * and passes its own shift on to them.
 */
namespace Corvane.Widgets;

/// <summary>Shows, fades and moves several siblings together. The members stay children of the same panel.</summary>
public sealed class Group : Widget
{
    private const string NotchMark = "IphoneX";
    private const float NotchShare = 0.0320197f;

    protected internal override void OnBuilt()
    {
        var model = Toolkit.Current.DeviceModel();
        // The mark in Data is required; either model text then suffices.
        if (Data is string text && text.Contains(NotchMark) && (model.Contains('X') || model.Contains("11")))
        {
            X += Screen.Width * NotchShare;
        }
    }

    /// <summary>
    /// The group itself takes no hits here.
    /// </summary>
    protected override Widget? HitContent(Vector2 local) => null;

    protected override void OnMoved(Vector2 shift)
    {
        for (var i = 0; Parent is not null && i < Parent.Children.Count; i++)
        {
            if (Parent.Children[i].Group == this)
            {
                Parent.Children[i].Position += shift;
            }
        }
    }
}
