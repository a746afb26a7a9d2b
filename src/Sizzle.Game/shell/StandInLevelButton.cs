using Sizzle.Game.Data;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Scenes;
using Sizzle.Platform.Storage;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Shell;

/// <summary>
/// A level button of the stand-in level list: starts its level in its restaurant and shows one star per pass.
/// A level whose restaurant is not in this build, or whose three sub-levels are all passed, cannot be tapped.
/// </summary>
public class StandInLevelButton : Behaviour
{
    public int levelNumber;
    public Button button = null!;
    public GameObject[] stars = [];

    private const int SubLevels = 3;

    private string RestaurantScene => Restaurants.SceneFor(levelNumber);

    protected override void Start()
    {
        int passes = SavedState.GetInt(GameConstants.SubLevelKey(levelNumber)) - 1;
        button.interactable = SceneManager.Has(RestaurantScene) && passes < SubLevels;
        for (int i = 0; i < stars.Length; i++)
            stars[i].SetActive(i < passes);
    }

    /// <summary>Starts the level.</summary>
    public void OnClick()
    {
        if (SoundManager.sound != null)
            SoundManager.sound.ButtonSound();
        LevelData.currentLevel = levelNumber;
        SceneManager.LoadScene(RestaurantScene);
    }
}
