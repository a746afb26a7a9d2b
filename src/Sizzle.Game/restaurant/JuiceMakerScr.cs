using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Restaurant;

/// <summary>The juice machine: each run makes three glasses.</summary>
public class JuiceMakerScr : MakerScr
{
    public GameObject glassFillingJuice = null!;
    public Image glassFillingJuiceImage = null!;
    public GameObject glass = null!;
    public Image glassImage = null!;
    public Sprite[] glassSprites = [];
    public Sprite[] juiceFillingSprites = [];
    public GameObject juiceMakerObj = null!;

    public override void StartMaking() { }
}
