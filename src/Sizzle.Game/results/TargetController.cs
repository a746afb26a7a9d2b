using Sizzle.Game.Restaurant.Pending;
using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Results;

/// <summary>The level target.</summary>
public class TargetController : Behaviour
{
    public UiManagerScr uiManager = null!;
    public int targetValue;
    public Text targetText = null!;
    public Image targetIcon = null!;
    public Sprite? coinSprite;
    public Sprite? dashedSprite;
    public Sprite? thumbsUpSprite;

    public void SetTarget(int target, int num) { }
}
