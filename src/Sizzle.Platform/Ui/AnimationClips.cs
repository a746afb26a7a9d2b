namespace Sizzle.Platform.Ui;

/// <summary>
/// The clip library by name: the game's built-in clips, plus any the game registers at start-up.
/// Like sprites, clips are assets and outlive host restarts. Animator states and legacy animations look
/// their clip up here when they start playing.
/// </summary>
public static class AnimationClips
{
    private static readonly Dictionary<string, AnimationClip> byName = new(StringComparer.Ordinal);

    static AnimationClips() => RegisterBuiltIns();

    /// <summary>Adds a clip, replacing one of the same name.</summary>
    public static void Register(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        byName[clip.name] = clip;
    }

    public static bool Has(string name) => byName.ContainsKey(name);

    /// <summary>The clip called <paramref name="name"/>, or null.</summary>
    public static AnimationClip? Find(string name) => byName.TryGetValue(name, out var clip) ? clip : null;

    /// <summary>The clip called <paramref name="name"/>; a missing one is an error naming it.</summary>
    public static AnimationClip Get(string name) =>
        byName.TryGetValue(name, out var clip) ? clip : throw new KeyNotFoundException($"No animation clip named \"{name}\".");

    public static int Count => byName.Count;

    // Small and quick on purpose: these run on taps, many times a level.
    private static void RegisterBuiltIns()
    {
        // A tapped steak (or source) squashes and springs back.
        Register(new AnimationClip("steak_anime", 0.25f)
            .Scale(0f, 1f, 1f).Scale(0.06f, 1.14f, 0.86f).Scale(0.13f, 0.92f, 1.08f).Scale(0.19f, 1.04f, 0.97f).Scale(0.25f, 1f, 1f));

        // A plate gives a little as an item lands on it.
        Register(new AnimationClip("plate", 0.25f)
            .Scale(0f, 1f, 1f).Scale(0.07f, 1.1f, 0.9f).Scale(0.15f, 0.96f, 1.04f).Scale(0.25f, 1f, 1f));

        // A served glass wobbles.
        Register(new AnimationClip("glass_anime", 0.3f)
            .Rotation(0f, 0f).Rotation(0.075f, 7f).Rotation(0.15f, -5f).Rotation(0.225f, 2.5f).Rotation(0.3f, 0f)
            .Scale(0f, 1f).Scale(0.1f, 1.06f).Scale(0.3f, 1f));

        // A popup grows in past its size and settles, fading in.
        Register(new AnimationClip("popupAnime", 0.35f)
            .Scale(0f, 0f).Scale(0.22f, 1.1f).Scale(0.35f, 1f)
            .Alpha(0f, 0f).Alpha(0.15f, 1f).Alpha(0.35f, 1f));

        // A popup swells a little and shrinks away; it stays gone until it is hidden or rebound.
        Register(new AnimationClip("popupCrossAnime", 0.35f, holdLastFrame: true)
            .Scale(0f, 1f).Scale(0.12f, 1.1f).Scale(0.35f, 0f)
            .Alpha(0f, 1f).Alpha(0.2f, 1f).Alpha(0.35f, 0f));

        // Food on a stove jiggles gently while it cooks.
        Register(new AnimationClip("cooking", 0.8f, loop: true)
            .Scale(0f, 1f, 1f).Scale(0.2f, 1.03f, 0.97f).Scale(0.4f, 1f, 1f).Scale(0.6f, 0.97f, 1.03f).Scale(0.8f, 1f, 1f)
            .Rotation(0f, 0f).Rotation(0.2f, 1.5f).Rotation(0.4f, 0f).Rotation(0.6f, -1.5f).Rotation(0.8f, 0f));

        // A waiting customer breathes and bobs.
        Register(new AnimationClip("idle_bob", 1.6f, loop: true)
            .Position(0f, 0f, 0f).Position(0.8f, 0f, 6f).Position(1.6f, 0f, 0f)
            .Scale(0f, 1f, 1f).Scale(0.8f, 0.99f, 1.01f).Scale(1.6f, 1f, 1f));

        // A bought upgrade pulses and rocks.
        Register(new AnimationClip("upgrade", 0.6f)
            .Scale(0f, 1f).Scale(0.15f, 1.18f).Scale(0.3f, 0.94f).Scale(0.45f, 1.05f).Scale(0.6f, 1f)
            .Rotation(0f, 0f).Rotation(0.15f, -4f).Rotation(0.3f, 3f).Rotation(0.45f, -1f).Rotation(0.6f, 0f));
    }
}
