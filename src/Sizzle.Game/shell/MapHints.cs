using System.Numerics;
using Sizzle.Game.Data;
using Sizzle.Game.Progression;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Storage;
using Sizzle.Platform.Timing;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Shell;

/// <summary>
/// The level map's first-time hints: the first visit points at the next level, then (after a couple of levels) the
/// upgrade shop's button, then the boosts. One at a time, none while a panel is open, each once per player.
/// </summary>
public class MapHints : Behaviour
{
    public HintPointer pointer = null!;
    public LevelManager levels = null!;
    public GameObject targetPanel = null!;
    public Button upgrades = null!;
    public GameObject upgradeShop = null!;
    public GameObject boosts = null!;

    /// <summary>Levels played before the upgrades, and then the boosts, are pointed out.</summary>
    public int upgradesAfter = 2, boostsAfter = 3;

    public float noticeSeconds = 6f;

    // The upgrade shop's caption and the boosts' sit low, in line with the boosts' row between it and the Upgrades
    // button: under the road's lowest level buttons, which a caption higher up covers at some scroll of the map.
    private static readonly Vector2 CaptionAbove = new(0f, 285f), CaptionLeftLow = new(-480f, 12f),
        CaptionBesideBoosts = new(1040f, 10f);

    private static readonly string MapKey = GameConstants.HintSeenKey("Map");
    private static readonly string UpgradeKey = GameConstants.HintSeenKey("Upgrade");
    private static readonly string BoostKey = GameConstants.HintSeenKey("Boost");

    [NonSerialized] private float boostUntil = -1f;

    [NonSerialized] private bool underPanel;

    protected override void Update()
    {
        // The rules run under a panel too, so a hint whose panel opened is marked done; it shows only with none open.
        underPanel = PanelKeys.Top != null;
        if (!Choose() || underPanel) pointer.Hide();
    }

    private bool Choose()
    {
        int played = SavedState.GetInt(GameConstants.totalLevelPlayed, 0);
        if (!Seen(MapKey))
        {
            if (targetPanel.activeInHierarchy) return Done(MapKey);
            var next = NextLevel();
            if (next == null) return false;
            Show(next, "Tap your next level to play it", CaptionAbove);
            return true;
        }
        if (!Seen(UpgradeKey) && played >= upgradesAfter && upgrades.isActiveAndEnabled)
        {
            if (upgradeShop.activeInHierarchy) return Done(UpgradeKey);
            Show(upgrades.transform, "Upgrade your stations here", CaptionLeftLow);
            return true;
        }
        if (!Seen(BoostKey) && played >= boostsAfter && boosts.activeInHierarchy)
        {
            if (boostUntil < 0f) boostUntil = Time.unscaledTime + noticeSeconds;
            if (Time.unscaledTime >= boostUntil) return Done(BoostKey);
            // The first boost, the caption at the row's right end: over the row's middle or above it, it would
            // cover levels.
            var first = boosts.transform.childCount > 0 ? boosts.transform.GetChild(0) : boosts.transform;
            Show(first, "Boosts give a hard level a head start", CaptionBesideBoosts);
            return true;
        }
        return false;
    }

    private void Show(Transform at, string caption, Vector2 offset)
    {
        if (!underPanel) pointer.Show(at, caption, offset);
    }

    // The level to play next: the one the map makes shine.
    private Transform? NextLevel()
    {
        var buttons = levels.levelButtons;
        for (int i = 0; i < buttons.Count; i++)
        {
            var b = buttons[i];
            if (b == null || !b.Button.enabled) continue;
            var shine = b.GetComponent<Shine>();
            if (shine != null && shine.enabled) return b.transform;
        }
        return null;
    }

    private static bool Done(string key)
    {
        SavedState.SetInt(key, 1);
        return false;
    }

    private static bool Seen(string key) => SavedState.GetInt(key, 0) == 1;
}
