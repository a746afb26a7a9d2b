/*
 * Runs small in-memory recipe lists through SoundLibrary and compares the clips and errors that
 * come back. A clip's samples can be made straight away or on first use, and the tests require
 * both ways to give the same names, errors and samples. One bad recipe must cost only its own
 * clip.
 */
using Sizzle.Platform.Media;
using Sizzle.Platform.Media.Synthesis;

namespace Sizzle.Platform.Tests.Synthesis;

public class SoundLibraryTests
{
    /// <summary>
    /// A complete recipe, used wherever a source is expected to succeed.
    /// </summary>
    private const string Good = """{ "kind": "effect", "layers": [ { "wave": "sine", "frequency": 440, "duration": 0.1 } ] }""";

    [Fact]
    public void Bad_or_missing_recipes_are_reported_and_the_rest_still_render()
    {
        var errors = new List<string>();
        // A source is a clip name, a path for messages and a function that supplies the text.
        // Returning null stands for a resource that cannot be opened. The bad ones sit between
        // good ones, so stopping at the first error would lose "dong".
        SoundLibrary.RecipeSource[] sources =
        [
            new("ding", "sound/ding.json", () => Good),
            new("broken", "sound/broken.json", () => """{ "kind": "effect", "layers": [ { "wave": "sine", "frequency": 440 } ] }"""),
            new("gone", "sound/gone.json", () => null),
            new("dong", "sound/dong.json", () => Good),
        ];

        IReadOnlyList<AudioClip> clips = SoundLibrary.Render(sources, errors);

        Assert.Equal(["ding", "dong"], clips.Select(c => c.name));
        Assert.Equal(2, errors.Count);
        // Errors come in source order. A parse failure carries the path and member, and an
        // unopened resource has only the path.
        Assert.StartsWith("sound/broken.json: layers[0].duration: is required", errors[0]);
        Assert.Equal("sound/gone.json: resource could not be opened.", errors[1]);
    }

    [Fact]
    public void Deferred_clips_are_checked_alike_and_make_the_rendered_samples_only_when_asked()
    {
        SoundLibrary.RecipeSource[] sources =
        [
            new("ding", "sound/ding.json", () => Good),
            new("broken", "sound/broken.json", () => """{ "kind": "effect", "layers": [ { "wave": "sine" } ] }"""),
        ];
        var renderedErrors = new List<string>();
        var deferredErrors = new List<string>();

        AudioClip rendered = Assert.Single(SoundLibrary.Render(sources, renderedErrors));
        AudioClip deferred = Assert.Single(SoundLibrary.Defer(sources, deferredErrors));

        // Deferring puts off the rendering but not the checking, so a bad recipe is reported at
        // once in both modes.
        Assert.Equal(renderedErrors, deferredErrors);
        Assert.Equal("ding", deferred.name);
        Assert.True(rendered.HasSamples);
        // The order of these checks matters: reading pcm is what makes the samples, so HasSamples
        // has to be seen as false before the comparison below and true after it.
        Assert.False(deferred.HasSamples);
        Assert.Equal(rendered.pcm, deferred.pcm);
        Assert.True(deferred.HasSamples);
        Assert.Equal(rendered.length, deferred.length);
    }

    [Fact]
    public void Only_the_clips_asked_for_render_now_and_the_others_make_the_same_samples_on_first_use()
    {
        const string Low = """{ "kind": "music", "layers": [ { "wave": "square", "frequency": 110, "duration": 0.2 } ] }""";
        SoundLibrary.RecipeSource[] sources =
        [
            new("ding", "sound/ding.json", () => Good),
            new("tune", "sound/tune.json", () => Low),
            new("broken", "sound/broken.json", () => """{ "kind": "effect", "layers": [ { "wave": "sine" } ] }"""),
        ];
        var allErrors = new List<string>();
        var someErrors = new List<string>();

        var all = SoundLibrary.Render(sources, allErrors);
        // The predicate picks by name what to render now. "tune" is turned down, yet it still
        // comes back as a clip in its usual place.
        var some = SoundLibrary.Render(sources, someErrors, name => name != "tune");

        Assert.Equal(allErrors, someErrors);
        Assert.Equal(["ding", "tune"], some.Select(c => c.name));
        Assert.True(some[0].HasSamples);
        Assert.False(some[1].HasSamples);
        // This first read of pcm makes the deferred samples, which must match those rendered up
        // front.
        Assert.Equal(all[1].pcm, some[1].pcm);
    }

    [Fact]
    public void An_assembly_without_recipes_gives_no_clips_and_no_errors()
    {
        var errors = new List<string>();

        // This holds as long as the test assembly itself carries no recipe resources.
        IReadOnlyList<AudioClip> clips = SoundLibrary.RenderAll(typeof(SoundLibraryTests).Assembly, errors);

        Assert.Empty(clips);
        Assert.Empty(errors);
    }
}
