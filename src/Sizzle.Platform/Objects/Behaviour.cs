using System.Collections;
using Sizzle.Platform.Timing;

namespace Sizzle.Platform.Objects;

/// <summary>
/// A component with a lifecycle. The platform calls, in this order:
/// <list type="bullet">
/// <item><c>Awake</c> once, when the object is created active or first activated (after a scene builder or a copy has set its fields);</item>
/// <item><c>OnEnable</c> each time it becomes enabled and active;</item>
/// <item><c>Start</c> once, before its first <c>Update</c>;</item>
/// <item><c>Update</c> then <c>LateUpdate</c> each frame while enabled and active;</item>
/// <item><c>OnDisable</c> when disabled, deactivated or destroyed; <c>OnDestroy</c> once at destruction.</item>
/// </list>
/// Within a pass, components run by <see cref="ExecutionOrderAttribute"/> then hierarchy order.
/// An exception in one callback is logged and stops that callback alone.
/// </summary>
public abstract class Behaviour : Component
{
    [NonSerialized] internal bool awoken;
    [NonSerialized] internal bool started;
    [NonSerialized] internal bool enableCalled;
    // The frame lists' mark while this behaviour's subtree is being placed again in them (0: not being placed).
    [NonSerialized] internal int listMark;
    [NonSerialized] private ComponentType? typeInfo;
    private bool enabledSelf = true;

    internal ComponentType TypeInfo => typeInfo ??= ComponentType.Of(GetType());

    /// <summary>Whether the behaviour runs; switching it calls OnEnable/OnDisable when the object is active.</summary>
    public bool enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value) return;
            enabledSelf = value;
            if (gameObjectRaw is null || !awoken) return;
            if (value && gameObjectRaw.activeInHierarchy) Lifecycle.CallOnEnable(this);
            else if (!value) Lifecycle.CallOnDisable(this);
        }
    }

    /// <summary>Enabled and on an object active in the hierarchy.</summary>
    public bool isActiveAndEnabled => enabledSelf && gameObjectRaw is not null && !isDestroyed && gameObjectRaw.activeInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of scaled time, unless this behaviour is destroyed or deactivated first.</summary>
    public void Invoke(Action action, float seconds) => Scheduler.Invoke(this, action, seconds);

    /// <summary>Cancels every pending delayed call of this behaviour.</summary>
    public void CancelInvoke() => Scheduler.CancelInvokes(this);

    /// <summary>Whether a delayed call of this behaviour is pending.</summary>
    public bool IsInvoking() => Scheduler.HasInvokes(this);

    /// <summary>Starts a timed routine; it runs to its first wait before this returns.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Scheduler.Start(this, routine);

    /// <summary>Stops one routine of this behaviour.</summary>
    public void StopCoroutine(Coroutine? routine) => Scheduler.Stop(routine);

    /// <summary>Stops every routine of this behaviour.</summary>
    public void StopAllCoroutines() => Scheduler.StopAll(this);
}
