using Sizzle.Platform.Objects;

namespace Sizzle.Platform.Ui;

/// <summary>What <see cref="DrawOrder.FindTopmost{T}"/> asks as it searches from the top of the drawing down.</summary>
internal interface IDrawProbe
{
    /// <summary>Whether the search may go into an object under <paramref name="clip"/> (false: the object and everything under it are passed over).</summary>
    bool Enters(IClipper clip);

    /// <summary>Whether <paramref name="go"/> is what is sought; the search stops at the first yes.</summary>
    bool Takes(GameObject go);
}
