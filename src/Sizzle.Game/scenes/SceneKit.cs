using System.Numerics;
using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Ui;
using static Sizzle.Game.NumberText;

namespace Sizzle.Game.Scenes;

/// <summary>
/// Construction steps shared by the scene builders: named objects under a parent, pictures at their native
/// size (not hit-testing unless asked), labels, upgrade sprite sets and animators. Scene building only.
/// </summary>
internal static class SceneKit
{
    /// <summary>Upgrade numbers 0, 1 and 2: every station's sprite array has one entry each.</summary>
    public const int Upgrades = 3;

    /// <summary>A new object under <paramref name="parent"/> (a root when null) at a local position.</summary>
    public static GameObject Node(GameObject? parent, string name, Vector2 local)
    {
        var go = new GameObject(name, parent != null ? parent.transform : null);
        go.transform.localPosition = new Vector3(local, 0f);
        return go;
    }

    /// <summary>A new object carrying <typeparamref name="T"/>.</summary>
    public static T Node<T>(GameObject? parent, string name, Vector2 local) where T : Component, new() =>
        Node(parent, name, local).AddComponent<T>();

    /// <summary>Puts <paramref name="sprite"/> on the object at its native size; hit-testing only when asked.</summary>
    public static Image Picture(GameObject go, string sprite, bool hits = false) => Picture(go, Sprites.Get(sprite), hits);

    public static Image Picture(GameObject go, Sprite sprite, bool hits = false)
    {
        var image = go.AddComponent<Image>();
        image.sprite = sprite;
        image.SetNativeSize();
        image.raycastTarget = hits;
        return image;
    }

    /// <summary>A new picture object under <paramref name="parent"/>.</summary>
    public static Image PictureNode(GameObject parent, string name, string sprite, Vector2 local, bool hits = false) =>
        Picture(Node(parent, name, local), sprite, hits);

    /// <summary>A label (no taps) in a rectangle of <paramref name="size"/>.</summary>
    public static Text Label(GameObject parent, string name, Vector2 local, Vector2 size, string text, Color color)
    {
        var label = Node<Text>(parent, name, local);
        label.text = text;
        label.size = size;
        label.color = color;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>The sprites "<paramref name="thing"/>_0" to "_2", one per upgrade number.</summary>
    public static Sprite[] UpgradeSet(string thing)
    {
        var set = new Sprite[Upgrades];
        for (int u = 0; u < Upgrades; u++)
            set[u] = Sprites.Get(thing + "_" + Num(u));
        return set;
    }

    /// <summary>An add-on source: its bowl, pot or tray is tappable; what it makes shows its plate look.</summary>
    public static T AddOnSource<T>(GameObject sources, string station, string thing, Vector2 at, Restaurant.ItemManagerScr items)
        where T : Restaurant.ItemAddOnScr, new()
    {
        var source = Node<T>(sources, station, at);
        Picture(source.gameObject, thing + "_source_0", hits: true);
        source.itemManager = items;
        source.rawSprites = UpgradeSet(thing + "_source");
        source.updatesSprites = UpgradeSet(thing);
        source.plateSprite = UpgradeSet(thing);
        source.isInstantiateable = true;
        return source;
    }

    /// <summary>
    /// An animator knowing <paramref name="states"/> (clips of the platform's library), switched off until a rule
    /// plays one. <paramref name="defaultState"/> is what it plays when merely switched on (empty: nothing).
    /// </summary>
    public static Animator Animator(GameObject go, string[] states, string defaultState = "")
    {
        var animator = go.AddComponent<Animator>();
        animator.enabled = false;
        animator.states.AddRange(states);
        animator.defaultState = defaultState;
        return animator;
    }

    public static void Scale(GameObject go, float uniform) => go.transform.localScale = new Vector3(uniform, uniform, 1f);

    /// <summary>
    /// A cooking item's four child visuals, in the order the item finds them by: the cooked and burnt overlays
    /// (clear until it cooks), then the cooking and burn timers (hidden until it is on a stove).
    /// </summary>
    public static void CookingVisuals(Restaurant.CookingItemScr item, string cooked, string burnt, Vector2 timerAt, float timerScale)
    {
        var go = item.gameObject;
        PictureNode(go, "CookedOverlay", cooked, Vector2.Zero).color = Color.white.WithAlpha(0f);
        PictureNode(go, "BurntOverlay", burnt, Vector2.Zero).color = Color.white.WithAlpha(0f);
        item.cookingTimerSprite = TimerRing(go, "CookingTimer", timerAt, timerScale, "timer_ring_cook");
        item.burnTimerSprite = TimerRing(go, "BurnTimer", timerAt, timerScale, "timer_ring_burn");
        item.cookingTimerSprite.transform.parent!.gameObject.SetActive(false);
        item.burnTimerSprite.transform.parent!.gameObject.SetActive(false);
    }

    /// <summary>A ring timer: the dark track with the fill over it (radial, empty); returns the fill.</summary>
    public static Image TimerRing(GameObject parent, string name, Vector2 at, float scale, string fillSprite = "timer_ring_cook")
    {
        var track = PictureNode(parent, name, "timer_ring_bg", at);
        Scale(track.gameObject, scale);
        var fill = PictureNode(track.gameObject, "Fill", fillSprite, Vector2.Zero);
        fill.fillMethod = FillMethod.Radial360;
        fill.fillAmount = 0f;
        return fill;
    }
}
