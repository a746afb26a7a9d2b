using Sizzle.Game.Restaurant;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Tweens;

namespace Sizzle.Game.Fx;

/// <summary>
/// Customers all come in from the left and leave to the right along one row, so a walking figure crosses the seated
/// ones. Drawn in front it would seem to walk through them; each figure that starts walking is put behind the
/// others instead, so it passes behind their backs. Only the drawing order changes.
/// </summary>
public class WalkBehind : Behaviour
{
    /// <summary>The figures (scene data), siblings under one parent.</summary>
    public CustomerScr[] customers = [];

    [NonSerialized] private bool[] walking = [];

    protected override void Start() => walking = new bool[customers.Length];

    protected override void LateUpdate()
    {
        for (int i = 0; i < customers.Length; i++)
        {
            var t = customers[i].transform;
            // The rules walk a figure by tweening its position; nothing else tweens it.
            bool now = Tween.IsTweening(t);
            if (now && !walking[i]) t.SetSiblingIndex(Backmost(t));
            walking[i] = now;
        }
    }

    // The lowest sibling index among the figures: behind all of them, in front of whatever the row holds before them.
    private int Backmost(Transform figure)
    {
        int lowest = figure.GetSiblingIndex();
        for (int i = 0; i < customers.Length; i++)
        {
            var t = customers[i].transform;
            if (t.parent == figure.parent && t.GetSiblingIndex() < lowest) lowest = t.GetSiblingIndex();
        }
        return lowest;
    }
}
