using System.Globalization;
using Sizzle.Game.Data;
using Sizzle.Platform.Core;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Scenes;
using Sizzle.Platform.Services;
using Sizzle.Platform.Storage;
using Sizzle.Platform.Timing;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Shell;

/// <summary>
/// The loading screen: a bar that fills in five seconds of game time, its percentage, and a tip once the first
/// three levels are passed; then the scene <see cref="SceneNumber"/> names.
/// </summary>
public class LoadingScene : Behaviour
{
    /// <summary>Where the loading screen goes: 0 the level map, 1 the steakhouse, anything else stays.</summary>
    public static int SceneNumber;

    public Image LoadingBar = null!;
    public Text tipText = null!;
    public string[] tipString = [];
    private float LoadingTime;
    private bool barFilled;
    public Text percentageText = null!;

    private const float CameraAspect = 1.5f;
    private const float FillPerSecond = 0.2f;

    // "0" to "100", made once: the percentage changes nearly every frame.
    private static readonly string[] Percentages = MakePercentages();

    static LoadingScene()
    {
        ProcessState.Register(ResetProcessState);
    }

    /// <summary>Back to process start: the level map.</summary>
    public static void ResetProcessState() => SceneNumber = 0;

    protected override void Start()
    {
        App.AspectRatio = CameraAspect;
        Time.timeScale = 1f;
        LoadingBar.fillAmount = 0f;
        barFilled = false;
        LoadingTime = FillPerSecond;
        if (SavedState.GetInt(GameConstants.LevelKey(1)) != 0 && SavedState.GetInt(GameConstants.LevelKey(2)) != 0
            && SavedState.GetInt(GameConstants.LevelKey(3)) != 0 && tipString.Length > 0)
            tipText.text = tipString[Rand.Range(0, tipString.Length)];
    }

    protected override void Update()
    {
        float fill = LoadingBar.fillAmount;
        if (fill < 1f)
        {
            fill += LoadingTime * Time.deltaTime;
            LoadingBar.fillAmount = fill;
        }
        else if (!barFilled)
        {
            barFilled = true;
            goToNextScene();
        }
        percentageText.text = Percentages[Math.Clamp((int)MathF.Round(fill * 100f), 0, 100)];
    }

    /// <summary>Loads the scene <see cref="SceneNumber"/> names; any other value leaves the screen at 100.</summary>
    public void goToNextScene()
    {
        Log.Info(".....................Loading The Desired Scene.....................");
        if (SceneNumber == 1)
            SceneManager.LoadScene(SceneNames.Cooking);
        else if (SceneNumber == 0)
            SceneManager.LoadScene(SceneNames.LevelSelection);
    }

    private static string[] MakePercentages()
    {
        var all = new string[101];
        for (int i = 0; i <= 100; i++)
            all[i] = i.ToString(CultureInfo.InvariantCulture);
        return all;
    }
}
