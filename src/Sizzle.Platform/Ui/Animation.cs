using Sizzle.Platform.Core;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Timing;

namespace Sizzle.Platform.Ui;

/// <summary>
/// The older one-clip player: an object's default clip, named by <see cref="clip"/> from <see cref="AnimationClips"/>.
/// <see cref="Play"/> starts it from the beginning; it poses the object like an <see cref="Animator"/> does and
/// returns it to its base pose at the end of a one-shot clip.
/// </summary>
public sealed class Animation : Behaviour
{
    /// <summary>Name of the object's clip in the library.</summary>
    public string clip = "";

    /// <summary>Plays the clip each time the component is switched on.</summary>
    public bool playAutomatically = true;

    /// <summary>Runs on unscaled time (goes on while the game is paused).</summary>
    public bool unscaledTime;

    [NonSerialized] private readonly ClipPlayback playback = new();
    [NonSerialized] private Graphic? graphic;

    /// <summary>Whether the clip is in progress.</summary>
    public bool IsPlaying => playback.IsPlaying;

    /// <summary>Plays the clip from its start; false (with a log line) when no clip of that name exists.</summary>
    public bool Play()
    {
        var c = clip.Length == 0 ? null : AnimationClips.Find(clip);
        if (c is null)
        {
            FrameErrors.Sink("Animation on '" + name + "': no animation clip named \"" + clip + "\"");
            return false;
        }
        playback.Begin(c, 0f);
        if (isActiveAndEnabled) playback.ApplyNow(transform, Graphic);
        return true;
    }

    /// <summary>Stops the clip and returns the object to its base pose.</summary>
    public void Stop()
    {
        playback.Restore(transform, Graphic);
        playback.Stop();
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
        else if (playAutomatically && clip.Length > 0) Play();
    }

    protected internal override void Update()
    {
        if (playback.IsPlaying) playback.Advance(transform, Graphic, Time.deltaTime);
    }
}
