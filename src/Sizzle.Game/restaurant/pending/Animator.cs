using Sizzle.Platform.Objects;

namespace Sizzle.Game.Restaurant.Pending;

// Stands in for the platform's animator until the Ui work lands on main; removed at that merge.
public class Animator : Behaviour
{
    public void Rebind() { }

    public void Play(string state) { }
}
