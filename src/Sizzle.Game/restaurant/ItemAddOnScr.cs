using System.Numerics;

namespace Sizzle.Game.Restaurant;

/// <summary>An item that goes onto a plate.</summary>
public class ItemAddOnScr : ItemScr
{
    /// <summary>
    /// Tap on a street-food add-on source: its squash, then (unless locked) a copy of the whole source under it,
    /// showing <paramref name="copyLook"/> at the source's upgrade number, handed to the level controller.
    /// </summary>
    protected void MakeStreetCopy(string stationName, Vector2 first, Vector2 second, Sizzle.Platform.Media.Sprite[] copyLook, bool unitScale)
    {
        if (isLocked)
        {
            StationKit.Squash(transform, 0.1f, first, 0.1f, second, 0.1f, 0.1f);
            return;
        }
        var copy = CopyOfSource(stationName, copyLook);
        if (unitScale) copy.transform.localScale = Vector3.One;
        SendItem(copy.gameObject);
        // No plate took it: the source shakes instead of squashing.
        if (!AnswerIfUntaken(copy.transform, transform)) StationKit.Squash(transform, 0.1f, first, 0.1f, second, 0.1f, 0.1f);
    }

    /// <summary>The squash pairs of most street-food add-on sources.</summary>
    protected static readonly Vector2 SoftFirst = new(0.95f, 1.1f), SoftSecond = new(1.05f, 0.8f);

    /// <summary>The squash pairs of the two nachos sauces.</summary>
    protected static readonly Vector2 SauceFirst = new(0.8f, 1.1f), SauceSecond = new(1.1f, 0.8f);
}
