using System.Numerics;
using Sizzle.Game.Data;
using Sizzle.Game.Scenes;
using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Scenes;
using Sizzle.Platform.Storage;
using Sizzle.Platform.Timing;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Shell;

/// <summary>
/// The in-game stand-in for a rewarded video, shared by both stand-in services: a full-screen clip of our own art and
/// a jingle, a few seconds long, with a close button from 2 s on. It also delivers the services' answers on the frame
/// thread, later than asked, as a network service would. Lives on an object that survives scene loads; real time.
/// </summary>
public class VideoStandIn : Behaviour
{
    /// <summary>The whole clip, seconds.</summary>
    public const float ClipSeconds = 6f;

    /// <summary>When the close button appears.</summary>
    public const float CloseAfter = 2f;

    public GameObject overlay = null!;
    public GameObject closeButton = null!;
    public Image progress = null!;
    public Text countdown = null!;
    public AudioSource jingle = null!;
    public AudioClip? jingleClip;

    /// <summary>Art that hops in turn while the clip runs (coins over the grill).</summary>
    public Transform[] hoppers = [];

    /// <summary>Turns slowly behind the headline.</summary>
    public Transform? spinner;

    /// <summary>The restaurant on the screen (background, counter, stove, food) and its pictures in either restaurant.</summary>
    public Image[] look = [];
    public Sprite[] steakhouseLook = [], streetLook = [];

    private const float HopHeight = 46f, HopSeconds = 0.6f, SpinPerSecond = 40f;
    private Vector3[] hopFrom = [];

    private float clipTime;
    private Action<bool>? ended;
    private bool musicWasOn;
    private readonly List<Answer> answers = new();

    // A class, not a tuple: a framework list of a tuple with a float has no precompiled code, and the first frames
    // would compile it.
    private sealed record Answer(float At, Action Run);

    // "6" down to "0", made once: the countdown changes every second of the clip.
    private static readonly string[] Seconds = ["0", "1", "2", "3", "4", "5", "6"];

    /// <summary>Whether a clip is showing.</summary>
    public bool Playing => ended != null;

    /// <summary>Seconds of the clip shown so far.</summary>
    public float ClipTime => clipTime;

    /// <summary>Runs <paramref name="answer"/> on the frame thread after <paramref name="seconds"/> of real time.</summary>
    public void Later(Action answer, float seconds) => answers.Add(new Answer(Time.unscaledTime + seconds, answer));

    /// <summary>Shows the clip; <paramref name="onEnd"/> hears whether it was watched to the end.</summary>
    public void Play(Action<bool> onEnd)
    {
        if (Playing)
            return;
        ended = onEnd;
        clipTime = 0f;
        overlay.SetActive(true);
        closeButton.SetActive(false);
        progress.fillAmount = 0f;
        countdown.text = Seconds[Seconds.Length - 1];
        ShowRestaurant();
        // The clip has music of its own: the game's waits, and comes back if it was on.
        var sound = SoundManager.sound;
        musicWasOn = sound != null && sound.bgSound.isPlaying;
        if (musicWasOn)
            sound!.StopMusic();
        jingle.PlayOneShot(jingleClip);
    }

    /// <summary>The close button: ends the clip, watched to the end only if it had run its length.</summary>
    public void OnClickClose() => End(clipTime >= ClipSeconds);

    protected override void Update()
    {
        float now = Time.unscaledTime;
        for (int i = 0; i < answers.Count; i++)
        {
            if (answers[i].At > now)
                continue;
            var answer = answers[i].Run;
            answers.RemoveAt(i--);
            answer();
        }

        if (!Playing)
            return;
        clipTime += Time.unscaledDeltaTime;
        progress.fillAmount = MathF.Min(1f, clipTime / ClipSeconds);
        int left = Math.Clamp((int)MathF.Ceiling(ClipSeconds - clipTime), 0, Seconds.Length - 1);
        countdown.text = Seconds[left];
        Animate();
        if (clipTime >= CloseAfter && !closeButton.activeSelf)
            closeButton.SetActive(true);
        if (clipTime >= ClipSeconds)
            End(true);
    }

    private void Animate()
    {
        if (hopFrom.Length != hoppers.Length)
        {
            hopFrom = new Vector3[hoppers.Length];
            for (int i = 0; i < hoppers.Length; i++)
                hopFrom[i] = hoppers[i].localPosition;
        }
        for (int i = 0; i < hoppers.Length; i++)
        {
            float phase = (clipTime / HopSeconds + i * 0.35f) % 1f;
            hoppers[i].localPosition = hopFrom[i] + new Vector3(0f, HopHeight * MathF.Sin(phase * MathF.PI), 0f);
        }
        if (spinner != null)
            spinner.localRotation = clipTime * SpinPerSecond;
    }

    // The street counter's scenes carry only its own art: there the clip shows the street counter.
    private void ShowRestaurant()
    {
        var sprites = SceneArt.GroupOf(SceneManager.GetActiveScene().name) == SceneArt.StreetGroup ? streetLook : steakhouseLook;
        for (int i = 0; i < look.Length && i < sprites.Length; i++)
        {
            look[i].sprite = sprites[i];
            look[i].SetNativeSize();
        }
    }

    private void End(bool watched)
    {
        var onEnd = ended;
        if (onEnd == null)
            return;
        ended = null;
        overlay.SetActive(false);
        var sound = SoundManager.sound;
        if (musicWasOn && sound != null && SavedState.GetInt(GameConstants.bgSound) == 1)
            sound.bgSound.Play();
        onEnd(watched);
    }
}
