using System.Globalization;
using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Results;

/// <summary>Holds and shows the level target: coins, dishes or thumbs.</summary>
public class TargetController : Behaviour
{
    public UiManagerScr uiManager = null!;
    public int targetValue;
    public Text targetText = null!;
    public Image targetIcon = null!;
    public Sprite? coinSprite;
    public Sprite? dashedSprite;
    public Sprite? thumbsUpSprite;

    protected override void Awake()
    {
        targetValue = 0;
        targetText.text = "0";
    }

    /// <summary>Sets the target of kind <paramref name="num"/> (1 coins, 2 dishes, 3 thumbs) and tells every customer what to report.</summary>
    public void SetTarget(int target, int num)
    {
        targetValue = target;
        LevelOutcome.SetTarget(target);
        targetText.text = target.ToString(CultureInfo.InvariantCulture);
        targetIcon.sprite = num == 3 ? thumbsUpSprite : num == 2 ? dashedSprite : coinSprite;
        uiManager.SendTargetToCustomer(num);
    }
}
