namespace Sizzle.Platform.Ui;

/// <summary>Where a text sits in its rectangle: left, centre or right, against top, middle or bottom.</summary>
public enum TextAlignment
{
    TopLeft,
    TopCentre,
    TopRight,
    MiddleLeft,
    MiddleCentre,
    MiddleRight,
    BottomLeft,
    BottomCentre,
    BottomRight,
}
