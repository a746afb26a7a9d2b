namespace Sizzle.Game.Restaurant.Pending;

// Stands in for the platform's eases until the tweens land on main; removed at that merge.
public enum Ease
{
    OutQuad,
    Linear,
    InBack,
    OutBack,
}
