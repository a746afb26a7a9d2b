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
    public static IReadOnlyList<AudioClip> RenderAll(Assembly assembly, ICollection<string> errors)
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
        return Render(sources, errors);
    }

    /// <summary>A recipe to render: clip name, file name for messages, and how to read its text (null when it cannot be opened).</summary>
    internal readonly record struct RecipeSource(string Name, string File, Func<string?> Read);

    internal static IReadOnlyList<AudioClip> Render(IReadOnlyList<RecipeSource> sources, ICollection<string> errors)
    {
        var clips = new AudioClip?[sources.Count];
        var failures = new string?[sources.Count];
        Parallel.For(0, sources.Count, i =>
        {
            RecipeSource source = sources[i];
            try
            {
                string? json = source.Read();
                if (json is null)
                    failures[i] = $"{source.File}: resource could not be opened.";
                else
                    clips[i] = Synthesizer.Render(SoundRecipe.Parse(source.Name, json, source.File));
            }
            catch (SoundRecipeException e)
            {
                failures[i] = e.Message;
            }
            catch (Exception e) when (e is IOException or ArgumentException or InvalidOperationException)
            {
                failures[i] = $"{source.File}: {e.Message}";
            }
        });

        var result = new List<AudioClip>(sources.Count);
        for (int i = 0; i < sources.Count; i++)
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
    /// host at start-up, before the first scene loads. Returns the number of clips registered.
    /// </summary>
    public static int LoadAll(Assembly assembly, ICollection<string> errors)
    {
        IReadOnlyList<AudioClip> clips = RenderAll(assembly, errors);
        foreach (AudioClip clip in clips)
            AudioClips.Register(clip);
        return clips.Count;
    }
}
