using System.Numerics;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Shell;

/// <summary>
/// The pointing hand and its caption of a first-time hint. It follows what it points at, bobs toward it, and takes
/// no taps (nothing of it is hit-testing), so the tap it asks for goes through to the thing under it.
/// </summary>
public class HintPointer : Behaviour
{
    /// <summary>The hand (its fingertip at the bottom centre) and the caption card with its text (scene data).</summary>
    public Transform hand = null!;
    public Transform caption = null!;
    public Text captionText = null!;

    /// <summary>Where the fingertip rests above the target's centre, and how far the caption sits from the target.</summary>
    public float fingerGap = 40f;
    public float bob = 14f;

    [NonSerialized] private Transform? target;
    [NonSerialized] private Vector2 captionOffset;
    [NonSerialized] private float shownAt;
    [NonSerialized] private Vector2 captionHalf;

    /// <summary>What the hand points at now, or none.</summary>
    public Transform? Target => target;

    /// <summary>Points at <paramref name="at"/> with <paramref name="text"/>, its caption <paramref name="offset"/> from the target.</summary>
    public void Show(Transform at, string text, Vector2 offset)
    {
        if (target != at) shownAt = Platform.Timing.Time.unscaledTime;
        target = at;
        captionOffset = offset;
        if (!ReferenceEquals(captionText.text, text)) captionText.text = text;
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        Follow();
    }

    public void Hide()
    {
        target = null;
        if (gameObject.activeSelf) gameObject.SetActive(false);
    }

    protected override void LateUpdate()
    {
        if (target == null || !target.gameObject.activeInHierarchy)
        {
            Hide();
            return;
        }
        Follow();
    }

    private void Follow()
    {
        var at = target!.position;
        // Unscaled time: the hand keeps moving in a paused game's first second too, and never changes game state.
        float t = Platform.Timing.Time.unscaledTime - shownAt;
        float lift = bob * (0.5f + 0.5f * MathF.Cos(t * 5f));
        hand.position = new Vector3(at.X, at.Y + fingerGap + lift + HandHalfHeight, 0f);
        // A target near the canvas edge would push its card off screen: the card stays inside the canvas.
        if (captionHalf == Vector2.Zero) captionHalf = CaptionHalf();
        float x = Clamp(at.X + captionOffset.X, CanvasHalf.X - Margin - captionHalf.X);
        float y = Clamp(at.Y + captionOffset.Y, CanvasHalf.Y - Margin - captionHalf.Y);
        caption.position = new Vector3(x, y, 0f);
    }

    private Vector2 CaptionHalf()
    {
        var card = caption.GetComponent<Image>();
        if (card == null) return Vector2.Zero;
        var scale = caption.lossyScale;
        return card.size * new Vector2(scale.X, scale.Y) / 2f;
    }

    private static float Clamp(float value, float limit) => limit <= 0f ? value : Math.Clamp(value, -limit, limit);

    private const float HandHalfHeight = 75f;
    private const float Margin = 12f;
    private static readonly Vector2 CanvasHalf = new(960f, 540f);
}
