namespace Engine;

/// <summary>
/// A timeline of tweens and callbacks. Build it before it starts (Append, Join, Insert, intervals,
/// callbacks); a tween put in a sequence stops playing on its own and plays on the sequence's time,
/// its own delay and loops included (endless tweens cannot go in); its time scale and update mode are
/// the sequence's.
///
/// At the same moment, items run in the order they were added; a tween reads its start value when the
/// sequence first reaches it, so a tween appended after another starts where that one ended. Callbacks
/// (the sequence's items and the nested tweens' own) run while the sequence plays forward; the
/// backward half of a yoyo and every rewind only write values. Each Restart loop replays the items from
/// their start values. A sequence dies when the target of any of its tweens is destroyed.
/// </summary>
public sealed class Sequence : Tween
{
    private struct Item
    {
        public double Start;
        public Tween? Tween;
        public Action? Callback;
    }

    private readonly List<Item> _items = new();
    private double _lastStart;
    private double _playhead = -1;  // last rendered time within the loop; -1 before anything ran
    private int _renderedLoop = -1;

    internal Sequence() : base(0f) => _ease = Ease.Linear;

    /// <summary>Adds the tween at the end of the sequence.</summary>
    public Sequence Append(Tween tween) => Put(_duration, tween);

    /// <summary>Adds the tween at the start time of the item added last, so they play together.</summary>
    public Sequence Join(Tween tween) => Put(_lastStart, tween);

    /// <summary>Adds the tween at <paramref name="atPosition"/> seconds; it may lengthen the sequence.</summary>
    public Sequence Insert(float atPosition, Tween tween) => Put(CheckTime(atPosition), tween);

    public Sequence AppendInterval(float seconds)
    {
        CheckBuilding();
        _lastStart = _duration;
        _duration += CheckTime(seconds);
        return this;
    }

    /// <summary>Pushes everything already in the sequence later by <paramref name="seconds"/>.</summary>
    public Sequence PrependInterval(float seconds)
    {
        CheckBuilding();
        float s = CheckTime(seconds);
        for (int i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            item.Start += s;
            _items[i] = item;
        }
        _lastStart += s;
        _duration += s;
        return this;
    }

    public Sequence AppendCallback(Action callback) => PutCallback(_duration, callback);

    public Sequence InsertCallback(float atPosition, Action callback) => PutCallback(CheckTime(atPosition), callback);

    private Sequence Put(double at, Tween tween)
    {
        CheckBuilding();
        ArgumentNullException.ThrowIfNull(tween);
        if (tween == this) throw new ArgumentException("A sequence cannot hold itself.", nameof(tween));
        if (tween._parent != null) throw new ArgumentException("The tween is already in a sequence.", nameof(tween));
        if (!tween.IsActive()) throw new ArgumentException("The tween is dead.", nameof(tween));
        if (tween._started) throw new ArgumentException("The tween has already started.", nameof(tween));
        if (tween._loops < 0) throw new ArgumentException("An endless tween cannot go in a sequence.", nameof(tween));
        tween._parent = this;
        Add(new Item { Start = at, Tween = tween });
        _duration = (float)Math.Max(_duration, at + tween.FullDuration);
        return this;
    }

    private Sequence PutCallback(double at, Action callback)
    {
        CheckBuilding();
        ArgumentNullException.ThrowIfNull(callback);
        Add(new Item { Start = at, Callback = callback });
        return this;
    }

    private void Add(Item item)
    {
        int i = _items.Count;
        while (i > 0 && _items[i - 1].Start > item.Start) i--;
        _items.Insert(i, item);
        _lastStart = item.Start;
    }

    private void CheckBuilding()
    {
        if (_started) throw new InvalidOperationException("A sequence cannot change once it has started.");
        if (_parent != null) throw new InvalidOperationException("A sequence cannot change once it is inside another one.");
        if (!IsActive()) throw new InvalidOperationException("The sequence is dead.");
    }

    private static float CheckTime(float seconds)
    {
        if (seconds < 0f || float.IsNaN(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds), "Sequence times are zero or more.");
        return seconds;
    }

    // ---- playing ----

    internal override void Startup() { }

    internal override void Render(int loop, double position, bool callbacks)
    {
        bool backwards = _loopType == LoopType.Yoyo && (loop & 1) == 1;
        if (loop != _renderedLoop)
        {
            if (!backwards)
            {
                // A restarted loop replays from the first frame; a yoyo comes back to it by itself.
                if (_renderedLoop >= 0 && _loopType != LoopType.Yoyo) ResetItems();
                _playhead = -1;
            }
            _renderedLoop = loop;
        }

        double p = backwards ? _duration - position : position;
        if (_duration > 0f && (_customEase != null || _ease != Ease.Linear))
            p = _duration * EaseProgress((float)(p / _duration));

        if (p >= _playhead) Forward(_playhead, p, callbacks);
        else Backward(p);
        _playhead = p;
    }

    internal override void OnRewind()
    {
        ResetItems();
        _renderedLoop = -1;
        _playhead = -1;
    }

    private void Forward(double from, double to, bool callbacks)
    {
        var root = Root;
        int pass = root._pass;
        for (int i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            if (item.Start > to + TimeTolerance) break;
            if (item.Callback != null)
            {
                if (item.Start > from + TimeTolerance && callbacks)
                {
                    item.Callback();
                    if (Interrupted(root, pass)) return;
                }
                continue;
            }
            var tween = item.Tween!;
            if (tween._complete) continue;
            if (tween.HasDeadTarget())
            {
                // An earlier item's callback destroyed what this one changes.
                root.Die();
                return;
            }
            // At the loop's end every item has ended, whatever float rounding did to the length.
            double local = to >= _duration ? tween.FullDuration : Math.Clamp(to - item.Start, 0, tween.FullDuration);
            tween.Goto(local, callbacks);
            if (Interrupted(root, pass)) return;
        }
    }

    private void Backward(double to)
    {
        for (int i = _items.Count - 1; i >= 0; i--)
        {
            var item = _items[i];
            var tween = item.Tween;
            if (tween == null) continue;
            double local = Math.Max(0, to - item.Start);
            if (tween._position > local) tween.GoBack(local);
        }
    }

    /// <summary>Back to every item's start, the latest first, so the earliest start values win.</summary>
    private void ResetItems()
    {
        for (int i = _items.Count - 1; i >= 0; i--)
        {
            var tween = _items[i].Tween;
            if (tween != null && (tween._position > 0 || tween._complete)) tween.GoBack(0);
        }
    }

    internal override bool HasDeadTarget()
    {
        if (base.HasDeadTarget()) return true;
        foreach (var item in _items)
            if (item.Tween != null && item.Tween.HasDeadTarget()) return true;
        return false;
    }

    internal override bool Targets(object target)
    {
        if (base.Targets(target)) return true;
        foreach (var item in _items)
            if (item.Tween != null && item.Tween.Targets(target)) return true;
        return false;
    }
}
