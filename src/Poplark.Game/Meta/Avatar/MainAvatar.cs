namespace Poplark.Meta;

/// <summary>The player's avatar on the map. A tap opens the chooser.</summary>
public sealed class MainAvatar : Avatar
{
    private readonly AvatarMediator mediator = new();

    public static Node Create()
    {
        var avatar = new MainAvatar();
        return Buttons.Of(Frame(avatar, 104), avatar.OnClickSpawn).Named(nameof(MainAvatar)).With(avatar);
    }

    public void HandleOnSetAvatar(string sprite) => Initialize(sprite);

    /// <summary>Opens the chooser, whose choice shows here at once.</summary>
    public void OnClickSpawn()
    {
        var chooser = AvatarPanel.Spawn();
        chooser.OnSetAvatar += HandleOnSetAvatar;
        chooser.OnOpenPanel();
    }

    /// <summary>Confirms the stored picture and name, mending what an older save may have left empty.</summary>
    protected override void Start()
    {
        mediator.CheckAndSaveAvatarIconSprite(mediator.PlayerIcon);
        mediator.CheckAndSavePlayerName(mediator.PlayerName);
        Initialize(mediator.GetAvatarSprite(mediator.PlayerIcon));
    }
}
