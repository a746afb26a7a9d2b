using System.Collections;
using Sizzle.Platform.Media;
using Sizzle.Platform.Timing;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Restaurant;

/// <summary>An item cooked on a stove; children: cooked overlay, burnt overlay, cooking timer, burn timer.</summary>
public class CookingItemScr : ItemScr
{
    public bool isCooked;
    public bool isBurned;
    public Sprite[] cookedSprite = [];
    public Sprite[] burnSprite = [];
    public Image cookingTimerSprite = null!;
    public Image burnTimerSprite = null!;
    public StoveScr itemOnStove = null!;

    /// <summary>Child positions of the four visuals a stove shows and hides.</summary>
    public const int CookedOverlay = 0, BurntOverlay = 1, CookingTimer = 2, BurnTimer = 3;

    // The running cook or burn phase; a copy starts with none.
    [NonSerialized] private Coroutine? phase;

    /// <summary>Runs <paramref name="end"/> on this item after <paramref name="seconds"/> of game time, replacing any phase in progress.</summary>
    internal void StartPhase(IEnumerator end)
    {
        StopPhase();
        phase = StartCoroutine(end);
    }

    /// <summary>Ends the cook or burn phase for good (the item was taken off its stove).</summary>
    internal void StopPhase()
    {
        if (phase is not null) StopCoroutine(phase);
        phase = null;
    }
}
