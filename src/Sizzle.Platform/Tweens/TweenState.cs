using System.Numerics;
using Sizzle.Platform.Core;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Ui;

namespace Sizzle.Platform.Tweens;

/// <summary>One pooled tween or sequence. Handles reach it by pool index and generation.</summary>
internal sealed class TweenState
{
    internal enum Life { Free, Alive, Dead }

    internal enum Kind { Move, LocalMove, LocalMoveX, LocalJump, Scale3, Scale2, Fade, Fill, RotateBy, Value, Delay, Sequence }

    public readonly int index;
    public int generation = 1;
    public Life life;
    public Kind kind;

    // What is animated; owner is the same object, for the destroyed check.
    public Transform? transform;
    public Graphic? graphic;
    public Objects.Object? owner;
    public bool hasOwner;
    public object? userTarget;

    public Vector3 from, to;
    public float fromF, toF, by;
    public float jumpPower;
    public int numJumps;
    public bool snapping;
    public Action<float>? onUpdate;

    public float duration;
    public float delay;
    public Ease ease;
    public int loops;
    public LoopType loopType;
    public bool unscaled;
    public bool paused;

    // Progress: delay still to wait, seconds into the current loop, loops finished.
    public double delayLeft;
    public double position;
    public int loopIndex;
    public bool started;
    public int createdFrame;

    public Action? onComplete;
    public CompletionBox? onCompleteArg;

    // Bookkeeping: in the runner's list (until compaction), owned by a sequence.
    public bool listed;
    public TweenState? sequence;

    // Sequence only.
    public readonly ValueList<SequenceItem> items = new();
    public double length;
    public double lastStart;
    public bool backward;
    public bool wrapPending;

    public TweenState(int index) => this.index = index;

    public void Clear()
    {
        transform = null;
        graphic = null;
        if (owner is Component animated) animated.tweenRefs--;
        owner = null;
        hasOwner = false;
        if (userTarget is Component target) target.tweenRefs--;
        userTarget = null;
        onUpdate = null;
        onComplete = null;
        if (onCompleteArg is not null) { onCompleteArg.Release(); onCompleteArg = null; }
        sequence = null;
        items.Clear();
        paused = false;
        started = false;
    }

    /// <summary>Total seconds of one play inside a sequence: delay plus every loop (a forever loop counts once there).</summary>
    public double Span => delay + (double)duration * (loops < 1 ? 1 : loops);

    public bool IsBackward => loopType == LoopType.Yoyo && (loopIndex & 1) == 1;
}
