namespace Sizzle.Platform.Tweens;

/// <summary>One step of a sequence: a child tween, an interval or a callback, placed on the timeline when the sequence starts.</summary>
internal struct SequenceItem
{
    internal enum Mode { Append, Join, Interval, Callback }

    public Mode mode;
    public TweenState? child;
    public int childGeneration;
    public Action? callback;
    public double interval;
    public double start;
    public bool done;
}
