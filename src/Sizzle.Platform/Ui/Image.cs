using Sizzle.Platform.Media;

namespace Sizzle.Platform.Ui;

/// <summary>A sprite drawn in the graphic's rectangle, tinted by its colour, optionally partly filled.</summary>
public class Image : Graphic
{
    /// <summary>The picture; null draws a plain rectangle of the colour.</summary>
    public Sprite? sprite;

    /// <summary>How much of the image shows, 0 to 1, when <see cref="fillMethod"/> is not None.</summary>
    public float fillAmount = 1f;

    public FillMethod fillMethod = FillMethod.None;

    /// <summary>0: fill from left / bottom / clockwise; 1: from right / top / counter-clockwise.</summary>
    public int fillOrigin;

    /// <summary>Keeps the sprite's aspect inside the rectangle.</summary>
    public bool preserveAspect;

    /// <summary>Sets the size to the sprite's native size.</summary>
    public void SetNativeSize()
    {
        if (sprite is not null) size = sprite.size;
    }
}
