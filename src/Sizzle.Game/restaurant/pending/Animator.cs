using Sizzle.Platform.Objects;

namespace Sizzle.Game.Restaurant.Pending;

// Stands in for the platform's animator until the Ui work lands on main; removed at that merge.
public class Animator : Behaviour
{
    /// <summary>The named states this object can play.</summary>
    public List<string> states = new();

    /// <summary>The clip played when nothing else is asked.</summary>
    public string defaultState = "";

    public void Rebind() { }

    public void Play(string state) { }
}
