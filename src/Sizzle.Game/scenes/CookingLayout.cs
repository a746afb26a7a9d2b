using System.Collections.Immutable;
using System.Numerics;

namespace Sizzle.Game.Scenes;

/// <summary>
/// Where everything of the steakhouse kitchen sits, in canvas units (1920 x 1080, origin at the centre, y up),
/// following the artist's mock-up: HUD along the top, the customers' row behind the bar in the upper half, the
/// counter below with sources left and right, stoves and the juice machine in the middle, plates in front.
/// Sprite anchor points come from the art README (sprite units, origin top-left, converted here to centre-up).
/// </summary>
public static class CookingLayout
{
    // Background and the bar the customers stand behind.
    public static readonly Vector2 Background = Vector2.Zero;

    /// <summary>counter_front (1920 x 200): its top lip at y 40, so the customers show from the shoulders up.</summary>
    public static readonly Vector2 Counter = new(0f, -60f);

    // The customers' row. A figure is at local (-1893, 85) of its parent when idle (the customer rules reset it
    // there) and walks out to local x 1600, so the parent's y puts the row: figure centres at world y 151.
    public static readonly Vector2 CustomersRoot = new(0f, 66f);
    public const float SeatY = 85f;

    /// <summary>Seat x positions in preference order (left to right); bubbles sit to the right of each head.</summary>
    public static readonly ImmutableArray<float> SeatX = [-805f, -435f, -65f, 305f, 675f];

    /// <summary>Walk speed used for each seat's walk-in and walk-out times (canvas units per second).</summary>
    public const float WalkSpeed = 1100f;

    /// <summary>Where idle figures wait and where leaving figures walk to (local x of the customers' parent).</summary>
    public const float FigureStartX = -1893f, FigureExitX = 1600f;

    /// <summary>The order box's scale once shown (the customer rules scale it from 0 to this).</summary>
    public const float OrderBoxShownScale = 0.7f;

    /// <summary>
    /// A figure's own scale. The rules fix the order box at 0.7 and a slot at 0.6 (see <see cref="SlotScale"/>),
    /// which would show dishes at 0.42 of their size; scaling the figure lifts that to 0.504 so a plate with its
    /// add-ons reads at a glance. The figure's picture is shrunk back, so the character keeps its native size.
    /// </summary>
    public const float FigureScale = 1.2f;

    /// <summary>On-screen size factor of the bubble against its native 340 x 170.</summary>
    public const float BubbleScreenScale = 1f;

    /// <summary>The bubble's centre from the figure's centre (on screen): up beside the head, its tail tip over the head's top-left.</summary>
    public static readonly Vector2 OrderBox = new(127f, 178f);

    /// <summary>Slot centres on screen from the bubble's centre: the art's (58|170|282, 64) of 340 x 170.</summary>
    public static readonly ImmutableArray<Vector2> SlotOnScreen = [new(-112f, 21f), new(0f, 21f), new(112f, 21f)];

    /// <summary>
    /// A slot's scale: the served mark tweens it to 1 and back to 0.6, where it stays, so 0.6 is its resting size.
    /// </summary>
    public const float SlotScale = 0.6f;

    /// <summary>
    /// The four pictures of a slot (slot units): the base (plate or glass) centred, then the main item and its
    /// add-ons on the well. Add-on art is drawn on a plate-sized canvas with the salad on the lower right rim and
    /// the sauce on the lower left, so they stack there as they do on a real plate.
    /// </summary>
    public static readonly ImmutableArray<Vector2> SlotPictures = [new(0f, 0f), new(0f, 2f), new(0f, 2f), new(0f, 2f)];

    /// <summary>The patience bar under the slots, inside the bubble (on screen, from the bubble's centre).</summary>
    public static readonly Vector2 PatienceOnScreen = new(0f, -42f);
    public const float PatienceScreenWidth = 200f;

    /// <summary>
    /// A payment's "+N" pops up at the figure's chest (from its centre) and rises this far, to its face: it stays under
    /// the order bubble, which sits up beside the head.
    /// </summary>
    public static readonly Vector2 PayPop = new(-20f, -60f);
    public const float PayRise = 80f;

    // The counter. Row one (y -250): steak source, stoves, sauces, bin. Row two (y -435): salads, plates, juice.
    public static readonly Vector2 SteakSource = new(-800f, -250f);
    public static readonly Vector2 SaladSteakSource = new(-830f, -435f);
    public static readonly Vector2 SaladFishSource = new(-640f, -435f);
    public static readonly Vector2 SauceSteakSource = new(575f, -215f);
    public static readonly Vector2 SauceFishSource = new(725f, -215f);

    /// <summary>
    /// The steak sauce source shrinks itself to this scale on its first tap (a rule of the source), so it is
    /// built at that scale with its image enlarged to match: it looks the same before and after.
    /// </summary>
    public const float SauceSteakScale = 0.5824268f;

    /// <summary>Native width of the padlock plate (source_locked, 180 x 140), the size of a salad bowl.</summary>
    public const float LockPlateWidth = 180f;

    /// <summary>Native size of the sauce pots (sauce_*_source, 140 x 140).</summary>
    public const float SaucePotSize = 140f;

    public static readonly ImmutableArray<float> StoveX = [-420f, -170f, 80f, 330f];
    public const float StoveY = -250f;

    /// <summary>Grate centre of stove_* (120, 65 of 240 x 170): where a steak sits.</summary>
    public static readonly Vector2 StoveGrate = new(0f, 20f);
    public static readonly Vector2 StoveSmoke = new(0f, 70f);

    /// <summary>Timer rings beside an item on a stove: lower right of the steak, over the stove's front panel.</summary>
    public static readonly Vector2 ItemTimer = new(92f, -38f);
    public const float ItemTimerScale = 0.85f;

    public static readonly ImmutableArray<float> PlateX = [-420f, -170f, 80f, 330f];
    public const float PlateY = -435f;

    /// <summary>The well's centre of plate_* (115, 68 of 230 x 140).</summary>
    public static readonly Vector2 PlateWell = new(0f, 2f);

    public static readonly Vector2 JuiceMaker = new(582f, -405f);
    public const float JuiceMakerScale = 0.75f;

    /// <summary>The glass under the spout (130, 198 of 260 x 300), in the machine's units.</summary>
    public static readonly Vector2 JuiceGlassUnderSpout = new(0f, -48f);

    /// <summary>The run's timer ring, left of the glass (the art keeps x 20-90, y 150-250 free), in the machine's units.</summary>
    public static readonly Vector2 JuiceTimer = new(-75f, -50f);
    public const float JuiceTimerScale = 0.75f;

    /// <summary>Juice places: a glass stands centred on the place, its coaster below it.</summary>
    public static readonly ImmutableArray<float> JuicePlaceX = [722f, 810f, 898f];
    public const float JuicePlaceY = -440f;
    public const float JuicePlaceScale = 0.8f;
    public static readonly Vector2 JuiceCoaster = new(0f, -48f);

    public static readonly Vector2 TrashBin = new(875f, -240f);
    public const float TrashBinScale = 0.8f;

    // The HUD strip (hud_strip, 1920 x 130; its lowest 18 units are a shadow on the scene).
    public static readonly Vector2 HudStrip = new(0f, 475f);
    public const float HudRowY = 484f;
    public const float TargetBoxX = -700f, ProgressBarX = -260f, ClockBoxX = 340f, SideTargetX = 580f, PauseX = 860f;

    /// <summary>"Level 3-2" between the progress bar and the clock box.</summary>
    public static readonly Vector2 LevelTitle = new(52f, 484f), LevelTitleSize = new(200f, 60f);
    public const float LevelTitleFontSize = 36f;

    /// <summary>Inside a hud_box (360 x 100): the icon at the left end, the number right of it.</summary>
    public static readonly Vector2 BoxIcon = new(-128f, 0f);
    public static readonly Vector2 BoxValue = new(10f, 0f);

    /// <summary>The target box reads "progress / target".</summary>
    public static readonly Vector2 TargetProgress = new(-30f, 0f), TargetSlash = new(35f, -4f), TargetGoal = new(98f, -4f);
    public const float HudNumberSize = 56f, HudGoalSize = 36f;
}
