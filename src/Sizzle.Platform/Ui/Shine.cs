using Sizzle.Platform.Objects;
using Sizzle.Platform.Timing;

namespace Sizzle.Platform.Ui;

/// <summary>
/// A highlight band that sweeps across a graphic every <see cref="period"/> seconds, taking
/// <see cref="duration"/> seconds to cross. The first sweep starts when it is switched on. Renderers draw the
/// band at <see cref="Progress"/> (0 entering on the left, 1 leaving on the right), clipped to the target graphic.
/// </summary>
public sealed class Shine : Behaviour
{
    /// <summary>Seconds from the start of one sweep to the start of the next; 0 or less sweeps once.</summary>
    public float period = 2.5f;

    /// <summary>Seconds one sweep takes.</summary>
    public float duration = 0.6f;

    /// <summary>Band width in the graphic's local units.</summary>
    public float width = 40f;

    /// <summary>Band colour (its alpha is the highlight's strength).</summary>
    public Color color = new(1f, 1f, 1f, 0.55f);

    /// <summary>Slant of the band from vertical, in degrees.</summary>
    public float angle = 20f;

    /// <summary>The graphic swept; the one on the same object when left unset at Awake.</summary>
    public Graphic? targetGraphic;

    /// <summary>Whether the sweep runs on unscaled time (so it goes on while the game is paused).</summary>
    public bool unscaledTime = true;

    [NonSerialized] private float clock;
    [NonSerialized] private float progress = -1f;

    /// <summary>Position of the band, 0 to 1, during a sweep; below 0 between sweeps and while switched off.</summary>
    public float Progress => progress;

    protected internal override void Awake()
    {
        if (targetGraphic == null) targetGraphic = GetComponent<Graphic>();
    }

    protected internal override void OnEnable()
    {
        clock = 0f;
        progress = 0f;
    }

    protected internal override void OnDisable() => progress = -1f;

    protected internal override void Update()
    {
        clock += unscaledTime ? Time.unscaledDeltaTime : Time.deltaTime;
        if (period > 0f && clock >= period) clock %= period;
        progress = duration > 0f && clock < duration ? clock / duration : -1f;
    }
}
