using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;

namespace Sizzle.Game.Restaurant.Second;

/// <summary>
/// Shows its object's look by a station's saved upgrade number, for the stations whose own rules pick no look
/// (qeema and roti stoves, mince machines, the presses' stands): a bought upgrade shows from the next level on.
/// </summary>
public class StationLook : Behaviour
{
    public string station = "";
    public Sprite[] looks = [];

    protected override void Start() => StationKit.ShowSprite(gameObject, StationKit.Pick(looks, StationKit.ReadUpgrade(station)), false);
}
