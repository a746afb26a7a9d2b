using System.Reflection;

namespace Sizzle.Platform.Media.Synthesis;

/// <summary>Finds the sound recipes embedded in a game assembly and renders them into clips, at start-up.</summary>
public static class SoundLibrary
{
    /// <summary>Logical resource names of recipes start with this…</summary>
    public const string ResourcePrefix = "sound/";

    /// <summary>…and end with this; what lies between is the clip's name.</summary>
    public const string ResourceSuffix = ".json";

    /// <summary>Clip names of every recipe embedded in <paramref name="assembly"/>, in ordinal order.</summary>
    public static IReadOnlyList<string> RecipeNames(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        var names = new List<string>();
        foreach (string resource in assembly.GetManifestResourceNames())
        {
            if (resource.StartsWith(ResourcePrefix, StringComparison.Ordinal) && resource.EndsWith(ResourceSuffix, StringComparison.Ordinal)
                && resource.Length > ResourcePrefix.Length + ResourceSuffix.Length)
                names.Add(resource[ResourcePrefix.Length..^ResourceSuffix.Length]);
        }
        names.Sort(StringComparer.Ordinal);
        return names;
    }

    /// <summary>
    /// Parses and renders every recipe of <paramref name="assembly"/> (in parallel). A recipe that
    /// cannot be read is skipped and a message naming its file and member is added to
    /// <paramref name="errors"/>; the others still render. Clips come back in name order.
    /// </summary>
    public static IReadOnlyList<AudioClip> RenderAll(Assembly assembly, ICollection<string> errors) => ReadAll(assembly, errors, static _ => true);

    /// <summary>Every recipe read; the ones <paramref name="renderNow"/> names rendered now, all deferred when it is null.</summary>
    private static IReadOnlyList<AudioClip> ReadAll(Assembly assembly, ICollection<string> errors, Func<string, bool>? renderNow)
    {
        ArgumentNullException.ThrowIfNull(errors);
        IReadOnlyList<string> names = RecipeNames(assembly);
        var sources = new RecipeSource[names.Count];
        for (int i = 0; i < names.Count; i++)
        {
            string resource = ResourcePrefix + names[i] + ResourceSuffix;
            sources[i] = new RecipeSource(names[i], resource, () =>
            {
                using Stream? stream = assembly.GetManifestResourceStream(resource);
                if (stream is null)
                    return null;
                using var reader = new StreamReader(stream);
                return reader.ReadToEnd();
            });
        }
        return renderNow is null ? Defer(sources, errors) : Render(sources, errors, renderNow);
    }

    /// <summary>A recipe to render: clip name, file name for messages, and how to read its text (null when it cannot be opened).</summary>
    internal readonly record struct RecipeSource(string Name, string File, Func<string?> Read);

    internal static IReadOnlyList<AudioClip> Render(RecipeSource[] sources, ICollection<string> errors) =>
        Render(sources, errors, static _ => true);

    /// <summary>Renders the recipes <paramref name="renderNow"/> names (in parallel); the others as <see cref="Defer"/>.</summary>
    internal static IReadOnlyList<AudioClip> Render(RecipeSource[] sources, ICollection<string> errors, Func<string, bool> renderNow)
    {
        var clips = new AudioClip?[sources.Length];
        var failures = new string?[sources.Length];
        Parallel.For(0, sources.Length, i => clips[i] = Make(sources[i], renderNow(sources[i].Name), out failures[i]));
        return Collect(sources, clips, failures, errors);
    }

    /// <summary>
    /// As <see cref="Render"/>, but each recipe is only read and checked here (the same errors, the same clips): its
    /// samples are synthesized the first time someone asks for them.
    /// </summary>
    internal static IReadOnlyList<AudioClip> Defer(RecipeSource[] sources, ICollection<string> errors)
    {
        var clips = new AudioClip?[sources.Length];
        var failures = new string?[sources.Length];
        for (int i = 0; i < sources.Length; i++)
            clips[i] = Make(sources[i], false, out failures[i]);
        return Collect(sources, clips, failures, errors);
    }

    private static AudioClip? Make(RecipeSource source, bool render, out string? failure)
    {
        failure = null;
        try
        {
            string? json = source.Read();
            if (json is null)
            {
                failure = $"{source.File}: resource could not be opened.";
                return null;
            }
            SoundRecipe recipe = SoundRecipe.Parse(source.Name, json, source.File);
            return render ? Synthesizer.Render(recipe) : new AudioClip(recipe.Name, () => Synthesizer.Render(recipe).pcm);
        }
        catch (SoundRecipeException e)
        {
            failure = e.Message;
        }
        catch (Exception e) when (e is IOException or ArgumentException or InvalidOperationException)
        {
            failure = $"{source.File}: {e.Message}";
        }
        return null;
    }

    // Arrays of sources, not read-only lists: an interface over an array of our struct compiles at start.
    private static List<AudioClip> Collect(RecipeSource[] sources, AudioClip?[] clips, string?[] failures, ICollection<string> errors)
    {
        var result = new List<AudioClip>(sources.Length);
        for (int i = 0; i < sources.Length; i++)
        {
            if (clips[i] is AudioClip clip)
                result.Add(clip);
            else
                errors.Add(failures[i] ?? $"{sources[i].File}: not rendered.");
        }
        return result;
    }

    /// <summary>
    /// <see cref="RenderAll"/>, then registers every clip in <see cref="AudioClips"/>. Called once by the
    /// host at start-up, before the first scene loads. Returns the number of clips registered. With
    /// <paramref name="render"/> false (a host that plays nothing) the recipes are read and checked alike, but each
    /// clip's samples are synthesized only when first asked for.
    /// </summary>
    public static int LoadAll(Assembly assembly, ICollection<string> errors, bool render = true) =>
        Register(ReadAll(assembly, errors, render ? static _ => true : null));

    /// <summary>
    /// As <see cref="LoadAll(Assembly, ICollection{string}, bool)"/>, rendering now only the clips
    /// <paramref name="renderNow"/> names; every other clip is read and checked alike and synthesized on its first use.
    /// </summary>
    public static int LoadAll(Assembly assembly, ICollection<string> errors, Func<string, bool> renderNow)
    {
        ArgumentNullException.ThrowIfNull(renderNow);
        return Register(ReadAll(assembly, errors, renderNow));
    }

    private static int Register(IReadOnlyList<AudioClip> clips)
    {
        foreach (AudioClip clip in clips)
            AudioClips.Register(clip);
        return clips.Count;
    }
}
