using Sizzle.Game.Data;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Results;

/// <summary>
/// The HUD's "Level 3-2": the level and sub-level being played, as the level reader named them at level start (so
/// a win, which moves the saved counter on, does not change it).
/// </summary>
public class LevelTitle : Behaviour
{
    public LevelData levelData = null!;
    public Text label = null!;

    protected override void Start()
    {
        if (levelData.subLevelNumber.Length == 0) levelData.SetSubLevelNumber();
        label.text = levelData.subLevelNumber;
    }
}
