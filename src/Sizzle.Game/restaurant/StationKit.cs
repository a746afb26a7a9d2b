using System.Collections.Immutable;
using System.Numerics;
using Sizzle.Game.Data;
using Sizzle.Platform.Tweens;
using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Storage;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Restaurant;

/// <summary>Small shared steps of the stations: upgrade reads, sprite picks, child visuals, animator states, squashes.</summary>
internal static class StationKit
{
    public static bool IsFirstRestaurant => !Restaurants.IsSecond(LevelData.currentLevel);

    /// <summary>The station's saved upgrade number (absent: 0), kept inside 0 to 2 so a damaged save cannot break a level.</summary>
    public static int ReadUpgrade(string stationName) => SavedValues.Upgrade(stationName);

    public static int Value(ImmutableArray<int> table, int upgradeNumber) => table[Math.Clamp(upgradeNumber, 0, table.Length - 1)];

    /// <summary>The entry for the upgrade number, the last one when the array is short, none when it is empty.</summary>
    public static Sprite? Pick(Sprite[] sprites, int upgradeNumber) =>
        sprites.Length == 0 ? null : sprites[Math.Clamp(upgradeNumber, 0, sprites.Length - 1)];

    /// <summary>Shows <paramref name="sprite"/> on the object's image; native size when asked.</summary>
    public static void ShowSprite(GameObject go, Sprite? sprite, bool nativeSize)
    {
        var image = go.GetComponent<Image>();
        if (image == null) return;
        image.sprite = sprite;
        if (nativeSize) image.SetNativeSize();
    }

    public static void SetHitTesting(GameObject go, bool on)
    {
        var image = go.GetComponent<Image>();
        if (image != null) image.raycastTarget = on;
    }

    public static void SetImageEnabled(GameObject go, bool on)
    {
        var image = go.GetComponent<Image>();
        if (image != null) image.enabled = on;
    }

    /// <summary>Shows or hides child <paramref name="index"/> when it exists.</summary>
    public static void ShowChild(Transform t, int index, bool show)
    {
        if (index < t.childCount) t.GetChild(index).gameObject.SetActive(show);
    }

    public static Image? ChildImage(Transform t, int index) =>
        index < t.childCount ? t.GetChild(index).GetComponent<Image>() : null;

    /// <summary>Rebinds the object's animator, plays <paramref name="state"/> from its start and switches the animator on.</summary>
    public static void PlayState(GameObject go, string state)
    {
        var animator = go.GetComponent<Animator>();
        if (animator == null) return;
        animator.Rebind();
        animator.Play(state);
        animator.enabled = true;
    }

    /// <summary>Destroys every child object (at the end of the frame).</summary>
    public static void DestroyChildren(Transform t)
    {
        for (int i = 0; i < t.childCount; i++) Sizzle.Platform.Objects.Object.Destroy(t.GetChild(i).gameObject);
    }

    /// <summary>
    /// A squash of x and y: after <paramref name="delay"/>, to <paramref name="first"/>, then <paramref name="second"/>
    /// (left out when its time is 0), then back to (1, 1), each step starting when the previous one ends.
    /// A new squash runs alongside one already running.
    /// </summary>
    public static void Squash(Transform t, float delay, Vector2 first, float firstSeconds, Vector2 second, float secondSeconds, float backSeconds)
    {
        var sequence = Tween.Sequence().Append(Tween.ScaleTo(t, first, firstSeconds));
        if (secondSeconds > 0) sequence.Append(Tween.ScaleTo(t, second, secondSeconds));
        sequence.Append(Tween.ScaleTo(t, Vector2.One, backSeconds));
        if (delay > 0) sequence.SetDelay(delay);
    }
}
