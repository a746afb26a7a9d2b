using System.Numerics;
using Sizzle.Platform.Objects;

namespace Sizzle.Platform.Ui;

/// <summary>
/// A tappable control: a tap on its object's hit-testing graphic (or a child's) runs <see cref="onClick"/>'s
/// listeners in the input step of the frame. While held it shrinks to <see cref="PressedScale"/> of its own
/// scale. When not <see cref="interactable"/> taps do nothing and the target graphic draws dimmed.
/// </summary>
public sealed class Button : Behaviour, ITapHandler, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>Scale factor while the pointer is held on the button.</summary>
    public const float PressedScale = 0.95f;

    /// <summary>What a non-interactable button's graphic is multiplied by.</summary>
    public static readonly Color DisabledTint = new(0.78f, 0.78f, 0.78f, 0.6f);

    /// <summary>The graphic dimmed when not interactable; the Image on the same object when left unset at Awake.</summary>
    public Graphic? targetGraphic;

    private bool interactableValue = true;

    // Scene data: copied with the button, listeners bound to components inside the copy rebound to the copy.
    internal List<Action> clickListeners = new();

    [NonSerialized] private ButtonClickedEvent? clickEvent;
    [NonSerialized] private bool held;
    [NonSerialized] private Vector3 restScale;
    [NonSerialized] private Vector3 heldScale;

    /// <summary>The click listeners.</summary>
    public ButtonClickedEvent onClick => clickEvent ??= new ButtonClickedEvent(this);

    /// <summary>Whether taps click it; when false it draws dimmed.</summary>
    public bool interactable
    {
        get => interactableValue;
        set
        {
            interactableValue = value;
            LinkTarget();
        }
    }

    /// <summary>White, or <see cref="DisabledTint"/> while not interactable; renderers multiply it into the target graphic's colour.</summary>
    public Color DisplayTint => interactableValue ? Color.white : DisabledTint;

    /// <summary>Whether the pointer is held on the button now.</summary>
    public bool IsPressed => held;

    protected internal override void Awake()
    {
        if (targetGraphic == null) targetGraphic = GetComponent<Image>();
        LinkTarget();
    }

    protected internal override void OnDisable() => Release();

    private void LinkTarget()
    {
        var g = targetGraphic;
        if (g != null) g.tintSource = this;
    }

    void IPointerDownHandler.OnPointerDown()
    {
        if (held || !interactableValue || !isActiveAndEnabled) return;
        held = true;
        restScale = transform.localScale;
        heldScale = new Vector3(restScale.X * PressedScale, restScale.Y * PressedScale, restScale.Z);
        transform.localScale = heldScale;
    }

    void IPointerUpHandler.OnPointerUp() => Release();

    // Puts the scale back, unless something else (a tween, an animator) has set it meanwhile.
    private void Release()
    {
        if (!held) return;
        held = false;
        if (transform.localScale == heldScale) transform.localScale = restScale;
    }

    void ITapHandler.OnTap()
    {
        if (!interactableValue) return;
        onClick.Invoke();
    }
}
