/*
 * Keeps the latest log entries and shows them in a sheet that slides in and out. While enabled,
 * the panel listens to the app's Logged event; OnLogged posts each message to the app, where
 * HandleLog trims and queues it. Show copies the queue into the label, but only while the sheet is
 * open.
 */
using Microsoft.Extensions.Logging;

namespace Poplark.Frame;

/// <summary>A sheet that slides down with the end of the log.</summary>
public sealed class LogPanel : Component
{
    private const string Shown = "LogShown", Hidden = "LogHidden";
    private const float Width = 690, Height = 560, SlideSeconds = 0.25f;
    private const int KeptEntries = 20, LongestEntry = 300;

    /// <summary>
    /// Oldest first. It fills while the sheet is closed too, so opening shows what was logged
    /// before.
    /// </summary>
    private readonly Queue<string> entries = [];
    private Label txtLog = null!;
    private ScrollView scroll = null!;

    public bool isShowing { get; private set; }

    public static Node Create()
    {
        var panel = new LogPanel();
        var text = Texts.Paragraph(Phrase.Empty, TextStyles.Note.Sized(22).Colored(Palette.Cream), Width - 48).As(out panel.txtLog);
        panel.txtLog.Align = TextAlign.Left;
        var sheet = Panels.Night(Width, Height).Named("Sheet").Docked(Anchor.Top, 0, -110).With(new HitArea()).Hidden().Containing(
            ScrollView.Upright(text).Filling(24, 20, 24, 100).As(out panel.scroll),
            Buttons.Text(Phrase.Raw("Clear"), Tone.Teal, panel.Clear, 200, Buttons.SmallHeight).Named("Clear")
                .Docked(Anchor.Bottom, 0, 18),
            Buttons.Close(panel.Toggle).Pinned(Anchor.TopRight, -26, -10));
        // The animator runs in real time, so the sheet still slides when game time is frozen. The
        // Hidden clip switches the sheet off only at its last key, after the slide of 0.25
        // seconds.
        return new Node(nameof(LogPanel)).Filling().Containing(sheet).With(panel).With(new Animator { RealTime = true }.With(
            new Clip(Shown, SlideSeconds).Active(sheet, (0, true)).Y(sheet, (0, Height + 150), (SlideSeconds, 0, Ease.OutBack)),
            new Clip(Hidden, SlideSeconds).Active(sheet, (0, true), (SlideSeconds, false))
                .Y(sheet, (0, 0), (SlideSeconds, Height + 150))));
    }

    public void Toggle()
    {
        // Flipped before Show is called, because Show returns early while this is false.
        isShowing = !isShowing;
        Node.Get<Animator>().Play(isShowing ? Shown : Hidden);
        Show();
    }

    public void Clear()
    {
        entries.Clear();
        Show();
    }

    public void HandleLog(string logString, string stackTrace, LogLevel type)
    {
        // Warnings alone are dropped; levels below and above them are kept.
        if (type == LogLevel.Warning)
            return;
        // The text is cut before the colour tags go around it, so a long error cannot lose its
        // closing tag.
        entries.Enqueue(
            type >= LogLevel.Error ? $"<color=#FF0000>{Cut($"{logString}\n{stackTrace}".TrimEnd())}</color>" : Cut(logString));
        // One entry came in, so taking out one is enough to hold the queue at 20.
        if (entries.Count > KeptEntries)
            entries.Dequeue();
        Show();
    }

    protected override void OnEnable() => Node.App.Logged += OnLogged;

    protected override void OnDisable() => Node.App.Logged -= OnLogged;

    /// <summary>
    /// The mark comes on top of the limit: 301 characters or more become 300 and the ellipsis.
    /// </summary>
    private static string Cut(string entry) => entry.Length > LongestEntry ? entry[..LongestEntry] + "…" : entry;

    // The backend client also logs from its own threads.
    private void OnLogged(LogLevel level, string message, Exception? cause) =>
        Node.App.Post(() => HandleLog(message, $"{cause}", level));

    private void Show()
    {
        if (!isShowing)
            return;
        txtLog.Text = string.Join('\n', entries);
        scroll.NormalizedPosition = Vector2.Zero;
    }
}
