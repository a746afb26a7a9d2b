using Sizzle.Platform.Objects;
using Sizzle.Platform.Scenes;
using Sizzle.Platform.Timing;
using Sizzle.Platform.Tweens;

namespace Sizzle.Platform.Hosting;

/// <summary>
/// One frame, in the same fixed order in every host:
/// 1 clock, 2 input, 3 Start then Update, 4 routines and delayed calls, 5 tweens, 6 LateUpdate,
/// 7 deferred destroys then a requested scene load, 8 saved-state flush. Drawing (9) is the host's.
/// </summary>
public sealed class GameLoop
{
    /// <summary>Called at step 8; hosts flush the saved state here.</summary>
    public Action? EndOfFrame { get; set; }

    /// <summary>Frames run by this loop.</summary>
    public long Frames { get; private set; }

    /// <summary>Runs one frame of <paramref name="unscaledDelta"/> seconds.</summary>
    public void RunFrame(float unscaledDelta)
    {
        Frames++;
        Time.Advance(unscaledDelta);
        Input.Input.Deliver();

        // What the frame may call, taken as the frame begins: the lists change only when read, so what is added or
        // moved during the frame is placed by the next frame's read and waits for it.
        var starting = World.Unstarted;
        var updating = World.Updaters;
        var lateUpdating = World.LateUpdaters;
        int startingCount = starting.Count;
        for (int i = 0; i < startingCount; i++)
        {
            var b = starting[i];
            if (b.started || !b.awoken || !b.isActiveAndEnabled) continue;
            b.started = true;
            Lifecycle.Call(b, Lifecycle.Hook.Start);
        }
        if (startingCount > 0) World.PruneStarted();
        for (int i = 0; i < updating.Count; i++)
        {
            var b = updating[i];
            if (!b.started || !b.isActiveAndEnabled) continue;
            Lifecycle.Call(b, Lifecycle.Hook.Update);
        }

        Scheduler.Tick();
        TweenRunner.Tick();

        for (int i = 0; i < lateUpdating.Count; i++)
        {
            var b = lateUpdating[i];
            if (!b.started || !b.isActiveAndEnabled) continue;
            Lifecycle.Call(b, Lifecycle.Hook.LateUpdate);
        }

        World.ApplyDestroys();
        SceneManager.ApplyPendingLoad();
        EndOfFrame?.Invoke();
    }
}
