using Sizzle.Platform.Core;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Timing;

namespace Sizzle.Platform.Ui;

/// <summary>
/// Plays named states on its object, each the library clip of the same name (<see cref="AnimationClips"/>).
/// The usual call is rebind, play, switch on: <c>Rebind(); Play("steak_anime"); enabled = true;</c>.
/// Each Update samples the playing clip over the object's base pose (scale, position, rotation, and the alpha of
/// the graphic on the same object); a one-shot clip returns the object to its base pose when it ends (unless the
/// clip holds its last frame). A disabled animator applies nothing and leaves the pose where it was.
/// </summary>
public sealed class Animator : Behaviour
{
    /// <summary>The states this object knows (scene data); playing any other is logged and ignored.</summary>
    public List<string> states = new();

    /// <summary>State played whenever the animator is switched on with nothing playing; empty for none.</summary>
    public string defaultState = "";

    /// <summary>Playback rate; 1 is the clip's own speed, 0 holds.</summary>
    public float speed = 1f;

    /// <summary>Runs on unscaled time (goes on while the game is paused).</summary>
    public bool unscaledTime;

    [NonSerialized] private readonly ClipPlayback playback = new();
    [NonSerialized] private string currentState = "";
    [NonSerialized] private Graphic? graphic;

    /// <summary>Whether a state's clip is in progress (it advances only while the animator is enabled and active).</summary>
    public bool IsPlaying => playback.IsPlaying;

    /// <summary>The state in progress, or empty.</summary>
    public string CurrentState => playback.IsPlaying ? currentState : "";

    /// <summary>Seconds into the playing clip.</summary>
    public float StateTime => playback.IsPlaying ? playback.Time : 0f;

    /// <summary>
    /// Plays <paramref name="stateName"/>'s clip from <paramref name="normalizedTime"/> (0 the start, 1 the end),
    /// replacing what was playing. When the animator is running its first frame is posed at once; when it is
    /// switched off the clip waits for it to be switched on. An unknown state (not in <see cref="states"/>, or
    /// with no clip) is logged and nothing happens. There is one layer; <paramref name="layer"/> is ignored.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        if (!Knows(stateName))
        {
            FrameErrors.Sink("Animator on '" + name + "' has no state \"" + stateName + "\"");
            return;
        }
        var clip = AnimationClips.Find(stateName);
        if (clip is null)
        {
            FrameErrors.Sink("Animator on '" + name + "': no animation clip named \"" + stateName + "\"");
            return;
        }
        currentState = stateName;
        playback.Begin(clip, (float.IsNaN(normalizedTime) ? 0f : normalizedTime) * clip.length);
        if (isActiveAndEnabled) playback.ApplyNow(transform, Graphic);
    }

    /// <summary>Stops the clip and puts the object back in its base pose; the next clip captures the pose afresh.</summary>
    public void Rebind()
    {
        playback.Restore(transform, Graphic);
        playback.Stop();
        currentState = "";
    }

    private bool Knows(string stateName)
    {
        if (string.IsNullOrEmpty(stateName)) return false;
        for (int i = 0; i < states.Count; i++)
            if (string.Equals(states[i], stateName, StringComparison.Ordinal)) return true;
        return false;
    }

    private Graphic? Graphic
    {
        get
        {
            if (graphic == null) graphic = GetComponent<Graphic>();
            return graphic;
        }
    }

    protected internal override void OnEnable()
    {
        if (playback.IsPlaying) playback.ApplyNow(transform, Graphic);
        else if (defaultState.Length > 0) Play(defaultState);
    }

    protected internal override void Update()
    {
        if (!playback.IsPlaying) return;
        float dt = unscaledTime ? Time.unscaledDeltaTime : Time.deltaTime;
        playback.Advance(transform, Graphic, dt * speed);
    }
}
