using Sizzle.Platform.Objects;
using Kind = Sizzle.Platform.Tweens.TweenState.Kind;
using Life = Sizzle.Platform.Tweens.TweenState.Life;

namespace Sizzle.Platform.Tweens;

/// <summary>
/// What a tween names (its owner and the target a handle sets) and the questions asked by target: kill, pause,
/// is-tweening. Each component counts the pooled tweens naming it, so a component no tween names is answered at once.
/// </summary>
internal static class TweenTargets
{
    internal static void SetOwner(TweenState t, Objects.Object owner)
    {
        if (t.owner is Component old) old.tweenRefs--;
        t.owner = owner;
        if (owner is Component c) c.tweenRefs++;
        t.hasOwner = true;
    }

    internal static void SetUserTarget(TweenState t, object target)
    {
        if (t.userTarget is Component old) old.tweenRefs--;
        t.userTarget = target;
        if (target is Component c) c.tweenRefs++;
    }

    // No pooled tween, playing or not, names this component: none can match it. Other keys are always looked for.
    private static bool Unnamed(object target) => target is Component c && c.tweenRefs == 0;

    internal static int KillTarget(object target, bool complete) => ForTarget(target, kill: true, complete);

    internal static int PauseTarget(object target, bool paused) => ForTarget(target, kill: false, paused);

    // Kills (completing them when on) or pauses (playing them when off) the live tweens matching the target.
    private static int ForTarget(object target, bool kill, bool on)
    {
        if (Unnamed(target)) return 0;
        int n = 0;
        for (int i = 0; i < TweenRunner.Active.Count; i++)
        {
            var t = TweenRunner.Active[i];
            if (t.life != Life.Alive || t.sequence is not null || !Matches(t, target)) continue;
            if (kill) TweenRunner.Kill(t, on);
            else t.paused = on;
            n++;
        }
        return n;
    }

    internal static bool IsTweening(object target)
    {
        // Asked every frame for a few objects: the common answers are found without the call for each tween.
        if (Unnamed(target)) return false;
        bool isObject = target is GameObject;
        for (int i = 0; i < TweenRunner.Active.Count; i++)
        {
            var t = TweenRunner.Active[i];
            if (t.life != Life.Alive || t.sequence is not null) continue;
            if (ReferenceEquals(t.owner, target) || ReferenceEquals(t.userTarget, target)) return true;
            if ((isObject || t.kind == Kind.Sequence) && Matches(t, target)) return true;
        }
        return false;
    }

    private static bool Matches(TweenState t, object target)
    {
        if (ReferenceEquals(t.owner, target) || ReferenceEquals(t.userTarget, target)) return true;
        if (target is GameObject go && t.owner is Component c && ReferenceEquals(c.gameObjectRaw, go)) return true;
        if (t.kind != Kind.Sequence) return false;
        var items = t.items;
        for (int i = 0; i < items.Count; i++)
        {
            var child = items[i].child;
            if (child is not null && child.generation == items[i].childGeneration && Matches(child, target)) return true;
        }
        return false;
    }
}
