using System.Numerics;
using Sizzle.Game.Shell;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Ui;
using static Sizzle.Game.Scenes.PanelKit;
using static Sizzle.Game.Scenes.SceneKit;

namespace Sizzle.Game.Scenes;

/// <summary>
/// The settings panel (a big panel: two volume sliders, fullscreen, hints again, reset progress) and the reset
/// question over it, both hidden until opened.
/// </summary>
internal static class SettingsPanelBuilder
{
    public const string Name = "SettingsPanel", QuestionName = "ResetProgressPanel";

    private const float LabelX = -250f, ControlX = 110f;
    private const float MusicY = 150f, EffectsY = 50f, FullscreenY = -55f, ButtonsY = -215f, NoteY = -135f;
    private static readonly Vector2 SmallRibbon = new(0f, 215f);

    /// <summary>
    /// Builds both under <paramref name="root"/>; the panel's close runs <paramref name="closed"/> first (a level
    /// goes on again). <paramref name="pauses"/>: the panel stops game time once shown, as the level's panels do.
    /// </summary>
    public static SettingsPanel Build(GameObject root, bool pauses, params Action[] closed)
    {
        var (panel, window, popup) = Panel(root, Name, "panel_big");
        var settings = panel.AddComponent<SettingsPanel>();
        Title(window, new Vector2(0f, 285f), "Settings", ownRibbon: true);

        Words(window, "MusicCaption", new Vector2(LabelX, MusicY), new Vector2(260f, 60f), "Music", HeadingSize);
        settings.music = Slider(window, "Music", new Vector2(ControlX, MusicY));
        Words(window, "EffectsCaption", new Vector2(LabelX, EffectsY), new Vector2(260f, 60f), "Sounds", HeadingSize);
        settings.effects = Slider(window, "Effects", new Vector2(ControlX, EffectsY));

        Words(window, "FullscreenCaption", new Vector2(LabelX, FullscreenY), new Vector2(300f, 60f), "Fullscreen", HeadingSize);
        var full = BigButton(window, "Fullscreen", "button_grey", new Vector2(ControlX, FullscreenY), 0.7f, "Off", null, settings.OnClickFullscreen);
        settings.fullscreenLook = (Image)full.targetGraphic!;
        settings.fullscreenText = full.transform.Find("Label")!.GetComponent<Text>()!;
        settings.onSprite = Sprite("button_green");
        settings.offSprite = Sprite("button_grey");

        settings.hintsNote = Words(window, "HintsNote", new Vector2(-200f, NoteY), new Vector2(360f, 44f), "", CaptionSize);
        var hints = BigButton(window, "HintsAgain", "button_green", new Vector2(-200f, ButtonsY), "Hints again", null, settings.OnClickHintsAgain);
        var reset = BigButton(window, "ResetProgress", "button_red", new Vector2(200f, ButtonsY), "Start over", null, settings.OnClickResetProgress);

        var actions = new Action[closed.Length + 1];
        closed.CopyTo(actions, 0);
        actions[^1] = popup.OnDisablePanel;
        var close = CloseButton(window, actions);
        popup.button1 = PopsIn(hints);
        popup.button2 = PopsIn(reset);
        popup.crossBtn = close.gameObject;
        popup.pauseGame = pauses;

        settings.resetQuestion = BuildQuestion(root);
        return settings;
    }

    /// <summary>A slider: the bar's track takes drags, its gold knob shows the value.</summary>
    private static Scrollbar Slider(GameObject parent, string name, Vector2 at)
    {
        var track = PictureNode(parent, name, "progress_bar_bg", at, hits: true);
        var bar = track.gameObject.AddComponent<Scrollbar>();
        var fill = PictureNode(track.gameObject, "Fill", "progress_bar_fill", Vector2.Zero);
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 1f;
        var knob = PictureNode(track.gameObject, "Knob", "slider_knob", Vector2.Zero);
        bar.handle = knob.transform;
        bar.size = knob.size.X / track.size.X;
        return bar;
    }

    private static GameObject BuildQuestion(GameObject root)
    {
        var (panel, window, popup) = Panel(root, QuestionName, "panel_small");
        var question = panel.AddComponent<ResetProgressPanel>();
        Title(window, SmallRibbon, "Start over?", ownRibbon: false);
        // Narrower than the window's cream, so the two lines keep a margin from the frame.
        question.message = Words(window, "Text", new Vector2(0f, 50f), new Vector2(540f, 110f), ResetProgressPanel.Question, CaptionSize);
        var keep = BigButton(window, "Keep", "button_green", new Vector2(-160f, -105f), 0.8f, "Keep", null, popup.OnDisablePanel);
        var yes = BigButton(window, "Reset", "button_red", new Vector2(160f, -105f), 0.8f, "Reset", null, question.OnClickYes);
        CloseButton(window, popup.OnDisablePanel);
        popup.button1 = PopsIn(keep);
        popup.button2 = PopsIn(yes);
        // Enter keeps the progress: the safe answer.
        MainButton(popup, keep);
        return panel;
    }
}
