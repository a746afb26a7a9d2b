namespace Sizzle.Game.Restaurant.Pending;

// Stands in for the platform's tween handle until the tweens land on main; removed at that merge.
// Does nothing: game logic never waits on a tween completion while this stands in.
public readonly struct TweenHandle
{
    public TweenHandle SetDelay(float seconds) => this;

    public TweenHandle SetEase(Ease ease) => this;

    public TweenHandle SetLoops(int count) => this;

    public TweenHandle OnComplete(Action action) => this;
}
