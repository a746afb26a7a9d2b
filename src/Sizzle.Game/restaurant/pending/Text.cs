using Sizzle.Platform.Ui;

namespace Sizzle.Game.Restaurant.Pending;

// Stands in for the platform's text label until the Ui work lands on main; removed at that merge.
public class Text : Graphic
{
    public string text = "";
    public float fontSize = 36f;
    public bool bold;
    public Color outlineColor = Color.black;
    public float outlineWidth;
}
