using System.Globalization;
using Sizzle.Game.Data;
using Sizzle.Game.Shell;
using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Services;
using Sizzle.Platform.Storage;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Progression;

/// <summary>One level on the map: a star per pass of its sub-levels, and the key mark until its key is collected.</summary>
public class LevelButtons : Behaviour
{
    public LevelManager levelManager = null!;
    public Sprite? lockedSprite;
    public Sprite? unClearSprite;
    public Sprite? clearSprite;
    public Image KeyImage = null!;
    public Text levelNumberText = null!;
    public int levelNumber;
    private Button? button;
    public GameObject?[] stars = [];

    /// <summary>The button component (found when the object wakes, so the map may set its look before this starts).</summary>
    public Button Button
    {
        get
        {
            if (button == null)
                button = GetComponent<Button>()!;
            return button;
        }
    }

    protected override void Awake() => _ = Button;

    protected override void Start()
    {
        Button.onClick.RemoveListener(OnClickLevelButton);
        Button.onClick.AddListener(OnClickLevelButton);
        int count = SavedValues.Read(GameConstants.SubLevelKey(levelNumber), 0, 0, SavedValues.ClearedCounter);
        for (int i = 0; i < stars.Length; i++)
        {
            var star = stars[i];
            if (star != null)
                star.SetActive(i < count - 1);
        }
        if (KeyIndex() < count)
        {
            Log.Info("Key of " + levelNumber.ToString(CultureInfo.InvariantCulture) + " is : Collected");
            KeyImage.gameObject.SetActive(false);
        }
    }

    /// <summary>The pass (1, 2 or 3) that collects this level's key; 6 when it has none; 0 at the street-food counter.</summary>
    public int KeyIndex()
    {
        if (Restaurants.IsSecond(levelNumber))
            return 0;
        var data = LevelData.instance;
        return (data == null ? LevelData.NoKey : data.KeyIsAtIndex(levelNumber)) + 1;
    }

    public void OnClickLevelButton()
    {
        SoundManager.sound.ButtonSound();
        levelManager.OnClickLevelButton(levelNumber);
    }
}
