namespace Sizzle.Platform.Ui;

/// <summary>How an image shows a partial fill amount.</summary>
public enum FillMethod
{
    /// <summary>Whole image, fill amount ignored.</summary>
    None,
    /// <summary>From the left edge to the right (or from the right when the origin is 1).</summary>
    Horizontal,
    /// <summary>From the bottom edge up (or from the top when the origin is 1).</summary>
    Vertical,
    /// <summary>A pie from the top, clockwise (counter-clockwise when the origin is 1): timer rings.</summary>
    Radial360,
}
