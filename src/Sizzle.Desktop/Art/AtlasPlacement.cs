namespace Sizzle.Desktop.Art;

/// <summary>Where a rectangle went: its page and its top-left pixel there.</summary>
internal readonly record struct AtlasPlacement(int Page, int X, int Y);
