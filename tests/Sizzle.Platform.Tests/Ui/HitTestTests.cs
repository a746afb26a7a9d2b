using Sizzle.Platform.Hosting;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Ui;

namespace Sizzle.Platform.Tests.Ui;

public class HitTestTests
{
    // Layers bottom to top, each "name[:flag]"; every layer is a 200 × 200 button at the origin unless flagged.
    // off: image takes no hits; text: a label instead of an image; disabled: image switched off;
    // inactive: object inactive; child: child of the previous layer; small: 20 × 20 at (60, 60).
    [Theory]
    [InlineData("a b", "b")]
    [InlineData("b a", "a")]
    [InlineData("a b:off", "a")]
    [InlineData("a b:text", "a")]
    [InlineData("a b:disabled", "a")]
    [InlineData("a b:inactive", "a")]
    [InlineData("a b:child", "b")]
    [InlineData("a b c:off", "b")]
    [InlineData("a b:small", "a")]
    [InlineData("a:off b:off", "")]
    public void The_topmost_hit_testing_graphic_takes_the_tap(string layout, string expected)
    {
        using var host = new HeadlessHost();
        Recorder.Log.Clear();
        UiScene.Load(host, () => Build(layout));

        host.TapAt(0, 0);

        Assert.Equal(expected.Length == 0 ? [] : new[] { expected }, Recorder.Log);
    }

    private static void Build(string layout)
    {
        Transform? previous = null;
        foreach (var layer in layout.Split(' '))
        {
            var parts = layer.Split(':');
            string flag = parts.Length > 1 ? parts[1] : "";
            var go = UiScene.Object(parts[0], parent: flag == "child" ? previous : null);
            Graphic g = flag == "text" ? go.AddComponent<Text>() : go.AddComponent<Image>();
            g.size = new(200, 200);
            if (flag == "off") g.raycastTarget = false;
            if (flag == "disabled") g.enabled = false;
            if (flag == "small") { g.size = new(20, 20); go.transform.localPosition = new(60, 60, 0); }
            var button = go.AddComponent<Button>();
            button.onClick.AddListener(go.AddComponent<Recorder>().Clicked);
            if (flag == "inactive") go.SetActive(false);
            previous = go.transform;
        }
    }
}
