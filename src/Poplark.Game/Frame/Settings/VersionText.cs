namespace Poplark.Frame;

/// <summary>Writes the game's version into the label on its node, in the player's language.</summary>
public sealed class VersionText : Component
{
    public static string Version => typeof(VersionText).Assembly.GetName().Version!.ToString(3);

    protected override void OnEnable() => Node.Get<Label>().Say(Phrase.Of("settings_version", Version));
}
