/*
 * Checks what Instantiate carries over from a built UI tree and what starts afresh. BuildPanel
 * makes a scroll view whose components refer to objects inside the same tree, and the tests copy
 * it and compare copy with template. References inside the tree must point to the copy's own
 * objects, and scene data must match, while playback time, trail points and text version belong to
 * each instance.
 */
using System.Numerics;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Ui;
using PlatformObject = Sizzle.Platform.Objects.Object;

namespace Sizzle.Platform.Tests.Ui;

public class CopyTests
{
    // Panel (scroll view + mask + image) > Content (image, animator, trail, shine) > Label (text); Bar (scrollbar) beside Content.
    private static GameObject BuildPanel(HeadlessHost host)
    {
        GameObject panel = null!;
        UiScene.Load(host, () =>
        {
            var view = UiScene.Box("Panel", 0, 0, 400, 200);
            panel = view.gameObject;
            panel.AddComponent<RectMask>().size = new Vector2(400, 200);
            // Content 1200 wide in a view 400 wide leaves 800 to scroll, so X runs from 400 at the
            // start to -400 at the end.
            var content = UiScene.Box("Content", 400, 0, 1200, 200, panel.transform);
            var animator = content.gameObject.AddComponent<Animator>();
            animator.states.Add("cooking");
            animator.defaultState = "cooking";
            // Far longer than the few frames the test runs, so no trail point expires before it is
            // counted.
            content.gameObject.AddComponent<Trail>().time = 5f;
            content.gameObject.AddComponent<Shine>();
            UiScene.Object("Label", parent: content.transform).AddComponent<Text>().text = "Level 3";
            var bar = UiScene.Box("Bar", 0, -90, 400, 20, panel.transform).gameObject.AddComponent<Scrollbar>();
            var scroll = panel.AddComponent<ScrollRect>();
            // These two references lead from the panel to its own children, and a copy must swap
            // them for its own children.
            scroll.content = content.transform;
            scroll.horizontalScrollbar = bar;
        });
        return panel;
    }

    [Fact]
    public void A_copied_scroll_view_drives_its_own_content_and_scrollbar()
    {
        using var host = new HeadlessHost();
        var template = BuildPanel(host);

        var copy = PlatformObject.Instantiate(template, new Vector3(0, 300, 0));
        var bar = copy.transform.Find("Bar")!.GetComponent<Scrollbar>()!;
        // Moves only the copy's bar; the template's content must stay at 400 while the copy's goes
        // to -400.
        bar.value = 1f;

        var scroll = copy.GetComponent<ScrollRect>()!;
        Assert.Same(copy.transform.Find("Content"), scroll.content);
        // Each bar is heard by its own scroll view alone; a count of 2 would mean that copying had
        // added a listener twice.
        Assert.Equal(1, bar.onValueChanged.ListenerCount);
        Assert.Equal(1, template.transform.Find("Bar")!.GetComponent<Scrollbar>()!.onValueChanged.ListenerCount);
        Assert.Equal(-400f, scroll.content!.localPosition.X, 3);
        Assert.Equal(400f, template.transform.Find("Content")!.localPosition.X, 3);
    }

    [Fact]
    public void A_copy_keeps_the_scene_data_but_starts_its_own_runtime_state()
    {
        using var host = new HeadlessHost();
        var template = BuildPanel(host);
        var content = template.transform.Find("Content")!;
        // Moving before each step gives the template five trail points and lets its animator run
        // on, so the copy's zeros below are real resets.
        for (int i = 0; i < 5; i++) { content.localPosition += new Vector3(0, 10, 0); host.Step(); }
        var label = content.Find("Label")!.GetComponent<Text>()!;
        // Changed after loading, so the copy must take the current text and not the one the scene
        // was built with.
        label.text = "Level 4";

        var copy = PlatformObject.Instantiate(template).transform.Find("Content")!;

        var animator = copy.GetComponent<Animator>()!;
        Assert.Equal(["cooking"], animator.states);
        // Equal contents in a separate list: adding a state to one animator must not change the
        // other.
        Assert.NotSame(content.GetComponent<Animator>()!.states, animator.states);
        Assert.Equal("cooking", animator.CurrentState);
        Assert.Equal(0f, animator.StateTime);
        Assert.Equal(5, content.GetComponent<Trail>()!.PointCount);
        Assert.Equal(0, copy.GetComponent<Trail>()!.PointCount);
        var copiedLabel = copy.Find("Label")!.GetComponent<Text>()!;
        Assert.Equal("Level 4", copiedLabel.text);
        // The copy counts its own text versions from 1, although the template's text has been set
        // twice.
        Assert.Equal(1, copiedLabel.version);
        Assert.Same(copy.GetComponent<Image>(), copy.GetComponent<Shine>()!.targetGraphic);
    }
}
