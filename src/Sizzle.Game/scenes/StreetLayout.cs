using System.Collections.Immutable;
using System.Numerics;

namespace Sizzle.Game.Scenes;

/// <summary>
/// Where everything of the street-food counter sits, in canvas units (1920 x 1080, origin at the centre, y up).
/// The HUD and the customers' row are the steakhouse's (<see cref="CookingLayout"/>); the counter has three rows:
/// machines and stoves, then holders, presses and sources, then plates and the dishes served as they are.
/// Left to right: the mince line, the kabab and roll corner, the taco line, the dough line, the nachos corner.
/// </summary>
public static class StreetLayout
{
    public const float Row1 = -212f, Row2 = -335f, Row3 = -462f;

    public static readonly ImmutableArray<float> MinceMachineX = [-880f, -770f, -660f];
    public static readonly ImmutableArray<float> QeemaStoveX = [-520f, -380f, -240f];
    public static readonly ImmutableArray<float> RotiStoveX = [-75f, 65f, 205f];
    public static readonly ImmutableArray<float> DoughMachineX = [345f, 455f, 565f];
    public static readonly Vector2 NachosMachine = new(715f, Row1 + 4f);
    public static readonly Vector2 TrashBin = new(875f, Row1);

    /// <summary>A machine's holder, below it (machine units): the item waiting there is what the player taps.</summary>
    public static readonly Vector2 HolderUnderMachine = new(0f, -92f);
    public static readonly Vector2 ItemOnHolder = new(0f, 12f);

    /// <summary>The pan or griddle's middle on a stove (140 x 110).</summary>
    public static readonly Vector2 StoveTop = new(0f, 20f);
    public static readonly Vector2 StoveSmoke = new(0f, 60f);

    /// <summary>Timer rings: at a stove item's lower right, and on a machine's front.</summary>
    public static readonly Vector2 ItemTimer = new(54f, -30f);
    public const float ItemTimerScale = 0.6f;
    public static readonly Vector2 MachineTimer = new(38f, 40f);
    public const float MachineTimerScale = 0.55f;

    public static readonly ImmutableArray<float> PressX = [-75f, 60f, 195f];
    public const float PressY = Row2 + 6f;

    /// <summary>Presses, plates and the pictures on them are drawn large and shown at this scale.</summary>
    public const float PressScale = 0.65f, PlateScale = 0.65f, DirectScale = 0.7f;
    public static readonly Vector2 PressStand = new(0f, -52f);
    public static readonly Vector2 PressTimer = new(70f, 60f);

    public static readonly Vector2 KababSource = new(-560f, Row2);
    public static readonly Vector2 RollSource = new(-450f, Row2);
    public static readonly Vector2 MixSaladSource = new(-340f, Row2);
    public static readonly Vector2 TomatoSaladSource = new(-230f, Row2);
    public static readonly Vector2 LemonSaladSource = new(690f, Row2);
    public static readonly Vector2 SauceRedSource = new(795f, Row2);
    public static readonly Vector2 SauceBrownSource = new(900f, Row2);
    public static readonly Vector2 SaladTacoSource = new(330f, Row3);
    public static readonly Vector2 SauceTacoSource = new(440f, Row3);

    public static readonly Vector2 Churros = new(-880f, Row3 + 10f);
    public static readonly Vector2 CupCake = new(-770f, Row3 + 10f);
    public static readonly Vector2 Fries = new(-660f, Row3 + 10f);
    public static readonly Vector2 ChickenQuisadla = new(-230f, Row3 + 6f);

    public static readonly Vector2 KababPlate = new(-520f, Row3);
    public static readonly Vector2 RollPlate = new(-375f, Row3);
    public static readonly ImmutableArray<float> NachosPlateX = [585f, 725f, 865f];
    public static readonly ImmutableArray<float> TacoPlateX = [-75f, 65f, 205f];
}
