/*
 * Checks two rules of Text: its version counts changes of string or font size only, and a label
 * lets taps through unless told otherwise.
 */
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Ui;

namespace Sizzle.Platform.Tests.Ui;

public class TextTests
{
    [Theory]
    [InlineData("text", "12", 1)]
    [InlineData("text", "10", 0)]
    [InlineData("size", "48", 1)]
    [InlineData("size", "32", 0)]
    [InlineData("colour", "", 0)]
    [InlineData("outline", "", 0)]
    public void The_version_moves_only_when_the_string_or_the_size_changes(string what, string value, int bumps)
    {
        using var host = new HeadlessHost();
        Text label = null!;
        UiScene.Load(host, () =>
        {
            label = UiScene.Object("Coins").AddComponent<Text>();
            label.text = "10";
            label.fontSize = 32;
        });
        // Read after the setup, whose own assignments may move the version; only the difference
        // counts.
        int before = label.version;

        switch (what)
        {
            case "text": label.text = value; break;
            case "size": label.fontSize = float.Parse(value); break;
            case "colour": label.color = Color.black; break;
            case "outline": label.outlineWidth = 3; break;
        }

        // Setting the value already held, such as "10" or 32, must not move the version, and
        // neither must colour or outline.
        Assert.Equal(before + bumps, label.version);
    }

    [Fact]
    public void A_label_takes_no_taps_by_default()
    {
        using var host = new HeadlessHost();
        UiScene.Load(host, () =>
        {
            UiScene.Box("Under", 0, 0, 200, 200).gameObject.AddComponent<Recorder>();
            var label = UiScene.Object("Label").AddComponent<Text>();
            label.size = new(200, 200);
        });

        // The label covers the box entirely, so the second tap succeeds only if the label lets it
        // through.
        Assert.False(host.Tap("Label"));
        Assert.True(host.Tap("Under"));
    }
}
