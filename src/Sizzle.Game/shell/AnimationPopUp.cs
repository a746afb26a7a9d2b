using System.Numerics;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Timing;
using Sizzle.Platform.Tweens;

namespace Sizzle.Game.Shell;

/// <summary>
/// Pops a panel open every time it is shown and shrinks it away on close; optional buttons pop in after it, an
/// optional close button spins, and the panel may pause the game once it has grown. Tweens run on game time, so
/// both steps put a stopped game back to normal speed before animating.
/// </summary>
public class AnimationPopUp : Behaviour
{
    public Vector3 sceleUpTo = Vector3.One;
    public float time = 0.8f;
    public GameObject? button1;
    public GameObject? button2;
    public GameObject? crossBtn;
    public float crossRotatingTime = 2f;
    public bool pauseGame;

    private const float ButtonPopTime = 0.3f;
    private const float Button1Delay = 0.3f;
    private const float Button2Delay = 0.7f;
    private const float ButtonShrinkTime = 0.6f;
    private const float PauseDelay = 1f;

    // Bound once so showing and closing allocate nothing; a copy binds its own.
    [NonSerialized] private Action? grown;
    [NonSerialized] private Action? buttonsGone;
    [NonSerialized] private Action? hide;
    [NonSerialized] private Action? pause;

    // A close under way: pressed again it would restart the shrink from the overshoot above full size.
    [NonSerialized] private bool closing;

    /// <summary>True from a close press until the panel is hidden.</summary>
    public bool IsClosing => closing;

    /// <summary>The show step.</summary>
    protected override void OnEnable()
    {
        closing = false;
        if (Time.timeScale == 0f)
            Time.timeScale = 1f;

        // A panel shown again must not stack a second spin or fight a close still running.
        Tween.Kill(transform);
        if (button1 != null)
            Tween.Kill(button1.transform);
        if (button2 != null)
            Tween.Kill(button2.transform);
        if (crossBtn != null)
        {
            Tween.Kill(crossBtn.transform);
            Tween.RotateBy(crossBtn.transform, 90f, crossRotatingTime).SetLoops(-1, LoopType.Restart);
        }
        Tween.ScaleTo(transform, sceleUpTo, time).OnComplete(grown ??= Grown);
        SoundManager.sound.PlayPopupSound();
    }

    private void Grown()
    {
        if (button1 != null)
            Tween.ScaleTo(button1.transform, 1f, ButtonPopTime).SetEase(Ease.OutBack).SetDelay(Button1Delay);
        if (button2 != null)
            Tween.ScaleTo(button2.transform, 1f, ButtonPopTime).SetEase(Ease.OutBack).SetDelay(Button2Delay);
        if (pauseGame)
            Invoke(pause ??= PauseGame, PauseDelay);
    }

    /// <summary>Closes the panel: its buttons shrink first when it has them, then the panel, which is hidden at the end.</summary>
    public void OnDisablePanel()
    {
        if (closing)
            return;
        closing = true;
        // A pause still waiting would stop the game after the panel is gone.
        CancelInvoke();
        Tween.Kill(transform);
        if (button2 != null)
        {
            Tween.Kill(button2.transform);
            Tween.ScaleTo(button2.transform, 0f, ButtonShrinkTime).SetEase(Ease.InBack);
        }
        if (button1 != null)
        {
            Tween.Kill(button1.transform);
            Tween.ScaleTo(button1.transform, 0f, ButtonShrinkTime).SetEase(Ease.InBack).OnComplete(buttonsGone ??= ButtonsGone);
        }
        else
        {
            ShrinkPanel();
            SoundManager.sound.PlayPopInSound();
        }

        if (pauseGame)
            Time.timeScale = 1f;
        if (Time.timeScale == 0f)
            Time.timeScale = 1f;
    }

    private void ButtonsGone()
    {
        SoundManager.sound.PlayPopInSound();
        ShrinkPanel();
    }

    private void ShrinkPanel() =>
        Tween.ScaleTo(transform, 0f, time).SetEase(Ease.InBack).OnComplete(hide ??= Hide);

    private void Hide() => gameObject.SetActive(false);

    /// <summary>Stops game time.</summary>
    public void PauseGame() => Time.timeScale = 0f;

    /// <summary>
    /// However the panel was hidden (its close, or directly by a rule), it is left shrunk with its buttons, so the
    /// next show pops it again; the spin would run forever otherwise, since tweens outlive a hidden panel.
    /// </summary>
    protected override void OnDisable()
    {
        closing = false;
        Tween.Kill(transform);
        transform.localScale = Vector3.Zero;
        Shrunk(button1);
        Shrunk(button2);
        if (crossBtn != null)
            Tween.Kill(crossBtn.transform);
    }

    private static void Shrunk(GameObject? button)
    {
        if (button == null)
            return;
        Tween.Kill(button.transform);
        button.transform.localScale = Vector3.Zero;
    }
}
