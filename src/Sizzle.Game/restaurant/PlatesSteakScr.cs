using System.Collections;
using Sizzle.Game.Data;
using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Restaurant;

/// <summary>The steak plate: a steak, then a salad, then that salad's sauce.</summary>
public class PlatesSteakScr : PlatesScr
{
    /// <summary>The animator state the plate and its first child play.</summary>
    public const string PlateState = "plate";

    private const float LandingSeconds = 0.2f;

    /// <summary>The plate's look by the steak plates' upgrade number.</summary>
    public Sprite[] upgradeSprites = [];

    protected override void Start()
    {
        StartPlate();
        if (upgradeSprites.Length > 0)
            StationKit.ShowSprite(gameObject, StationKit.Pick(upgradeSprites, StationKit.ReadUpgrade(GameConstants.plateSteak)), false);
    }

    /// <summary>Serves the plate: a served copy with everything on it goes to the level controller; a second tap within 0.3 s empties the plate into the trash.</summary>
    public override void OnPointerClick()
    {
        StationKit.PlayState(gameObject, PlateState);
        var copy = Instantiate(this, transform.position, 0f, transform);
        Serve(copy, CheckingTaps());
    }

    /// <summary>A steak or an add-on lands on the plate.</summary>
    public override void ReceivedItem(GameObject obj)
    {
        if (obj.GetComponent<ItemSteakScr>() != null)
        {
            HangUnderItemPlace(obj);
            isFree = false;
            var steak = obj.GetComponent<ItemSteakScr>()!;
            // The look follows the steak station's saved upgrade number, read at landing time.
            int u = StationKit.ReadUpgrade(obj.name);
            StationKit.ShowSprite(obj, StationKit.Pick(steak.plateSprite, u), true);
        }
        else if (obj.GetComponent<ItemAddOnScr>() != null)
        {
            HangUnderItemPlace(obj);
        }
        Land(obj, LandingSeconds);
        if (transform.childCount > 0) StationKit.PlayState(transform.GetChild(0).gameObject, PlateState);
        var animator = obj.GetComponent<Animator>();
        if (animator != null)
        {
            // Off at once: its removal lands at the end of the frame, and it would pose the item until then.
            animator.enabled = false;
            Destroy(animator);
        }
        obj.transform.localScale = System.Numerics.Vector3.One;
    }

    public void EnablePlateTap() => EnableTapWhenHeld();

    /// <summary>Tap routine: see <see cref="PlatesScr.CountTaps"/>.</summary>
    public IEnumerator CheckingTaps() => CountTaps(null);
}
