using Sizzle.Game.Restaurant;
using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Restaurant.Second;

/// <summary>The pressure machine: presses a roti with mince for five seconds.</summary>
public class TacoMaker : MakerClick
{
    public Sprite? pressureOpenSprite;
    public Sprite? pressureCloseSprite;
    public bool isTachoReay;
    public GameObject timerObj = null!;
    public Image fillCenter = null!;

    public override void ReceivedItem(GameObject obj) { }
}
