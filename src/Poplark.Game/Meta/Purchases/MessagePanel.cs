namespace Poplark.Meta;

/// <summary>A short message with a button to close it; a purchase that failed says why in one.</summary>
public sealed class MessagePanel : Component
{
    private Label messageText = null!;
    private Action close = () => { };

    /// <param name="close">Closes what holds the message.</param>
    public static Node Create(Action close)
    {
        var panel = new MessagePanel { close = close };
        return Stack.Column(18,
                // The bare mark is white, which the cream panel swallows.
                Badges.Warning(96),
                Texts.Paragraph(Phrase.Empty, TextStyles.Body, Dialog.InnerWidth).As<Label>(out panel.messageText),
                Buttons.Go("purchase_ok", panel.OnClickClose, width: 260).Named("Ok").OnBackKey())
            .With(panel);
    }

    /// <summary>The message in a popup of its own.</summary>
    public static MessagePanel Spawn(Phrase message)
    {
        var holder = new Holder();
        var content = Create(() => holder.Dismiss());
        Popup.Open(Dialog.Plain().Containing(content).Named(nameof(MessagePanel)).With(holder));
        var panel = content.Get<MessagePanel>();
        panel.Init(message);
        return panel;
    }

    public void Init(Phrase message) => messageText.Say(message);

    public void OnClickClose() => close();

    private sealed class Holder : Popup;
}
