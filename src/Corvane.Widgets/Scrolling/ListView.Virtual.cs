namespace Corvane.Widgets;

// A virtual list has widgets only for the items in view, all of one size. They sit in numbered slots; a looping
// list has slots without end in both directions, and a slot shows the item of its number modulo the count.
public sealed partial class ListView
{
    private readonly List<Widget> _slots = [];
    private int _firstSlot;
    private Vector2 _itemSize;

    public bool IsVirtual { get; private set; }

    /// <summary>Whether a virtual list comes to rest only on whole items.</summary>
    public bool Snaps { get; set; }

    /// <summary>The item at which a virtual list rests or is about to rest.</summary>
    public int RestingIndex => _itemCount == 0 ? -1 : IndexOfSlot(RestingSlot);

    private float Stride => Axis.Of(_itemSize + Gap);

    private int RestingSlot => (int)MathF.Round((Scroll!.Destination + Scroll.SnapOffset - Padding) / Stride);

    private float VirtualLength => (_itemCount * Stride) - Axis.Of(Gap) + (2 * Padding);

    /// <summary>Makes a scrolling list virtual; call it before there are items.</summary>
    public void MakeVirtual(bool looping = false)
    {
        IsVirtual = true;
        (Scroll ?? EnableScrolling(Axis)).IsEndless = looping;
    }

    /// <summary>The item that a child shows; -1 for a stranger.</summary>
    public int ItemIndexOf(Widget child) =>
        IndexOf(child) is var place && (place < 0 || !IsVirtual) ? place : IndexOfSlot(_firstSlot + place);

    /// <summary>Scrolls the item to the list's start or snap offset; a looping list takes the shorter way.</summary>
    public void ScrollToItem(int index, bool animated = false)
    {
        if (Scroll is null || index < 0 || index >= _itemCount)
        {
            return;
        }

        var slot = index;
        if (Scroll.IsEndless)
        {
            var ahead = IndexOfSlot(index - RestingSlot);
            slot = RestingSlot + (ahead > _itemCount / 2 ? ahead - _itemCount : ahead);
        }

        Scroll.ScrollTo(Axis.Of(IsVirtual ? PlaceOfSlot(slot) : Children[index].Position) - Scroll.SnapOffset, animated);
    }

    protected internal override void OnScrolled()
    {
        if (!IsVirtual || _itemCount == 0 || Stride <= 0)
        {
            return;
        }

        var start = Axis.Of(ScrollOffset) - Padding;
        var first = (int)MathF.Floor((start - Axis.Of(_itemSize)) / Stride) + 1;
        var end = (int)MathF.Ceiling((start + Scroll!.ViewLength) / Stride);
        if (!Scroll.IsEndless)
        {
            (first, end) = (Math.Clamp(first, 0, _itemCount), Math.Clamp(end, 0, _itemCount));
        }

        if (first != _firstSlot || end != _firstSlot + _slots.Count)
        {
            ShowSlots(first, end);
        }
    }

    private void RefreshVisible()
    {
        if (_itemCount > 0 && _itemSize == Vector2.Zero)
        {
            var sample = ItemFor(0, null);
            _itemSize = sample.Size;
            Recycle(sample);
        }

        Scroll!.SnapStep = Snaps ? Stride : 0;
        while (_slots.Count > 0 && (_itemCount == 0 || (!Scroll.IsEndless && _firstSlot + _slots.Count > _itemCount)))
        {
            DropSlot(_slots.Count - 1);
        }

        for (var i = 0; i < _slots.Count; i++)
        {
            _slots[i] = Fill(_firstSlot + i, _slots[i]);
        }

        Scroll.KeepWithinContent();
        OnScrolled();
    }

    private void ShowSlots(int first, int end)
    {
        for (; _slots.Count > 0 && _firstSlot < first; _firstSlot++)
        {
            DropSlot(0);
        }

        while (_slots.Count > 0 && _firstSlot + _slots.Count > end)
        {
            DropSlot(_slots.Count - 1);
        }

        _firstSlot = _slots.Count == 0 ? first : _firstSlot;
        while (_firstSlot > first)
        {
            _slots.Insert(0, Fill(--_firstSlot, null));
        }

        while (_firstSlot + _slots.Count < end)
        {
            _slots.Add(Fill(_firstSlot + _slots.Count, null));
        }

        // Children follow the order of the slots.
        foreach (var item in _slots)
        {
            Add(item);
        }
    }

    private Widget Fill(int slot, Widget? current)
    {
        var index = IndexOfSlot(slot);
        var item = Add(ItemFor(index, current));
        item.Position = PlaceOfSlot(slot);
        Render(index, item);
        return item;
    }

    private void DropSlot(int place)
    {
        Recycle(_slots[place]);
        _slots.RemoveAt(place);
    }

    private int IndexOfSlot(int slot) => ((slot % _itemCount) + _itemCount) % _itemCount;

    private Vector2 PlaceOfSlot(int slot) => Axis.Vector(Padding + (slot * Stride));
}
