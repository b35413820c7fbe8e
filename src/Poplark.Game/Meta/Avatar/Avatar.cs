namespace Poplark.Meta;

/// <summary>One picture in the avatar chooser, marked while it is the player's.</summary>
public class Avatar : Component
{
    protected Image avatarImage = null!;
    private Node inUse = null!;

    public event Action<string>? OnClickedThisAvatar;

    /// <summary>The picture's name.</summary>
    public string icon { get; private set; } = "";

    public static Node Create(float size = 120)
    {
        var tile = new Avatar();
        return Buttons.Of(Frame(tile, size), tile.OnClickChooseAvatar).Named("Avatar").With(tile);
    }

    /// <summary>A round portrait in a gold ring, with a green tick when it is the one in use.</summary>
    protected static Node Frame(Avatar avatar, float size) => Picture.Space(size, size).Containing(
        Picture.Of(Tone.Gold.ArtIn("rounds"), size).Named("Ring"),
        new Node("Portrait").Sized(size * 0.84f, size * 0.84f).At(0, size * 0.02f).With(new Mask { CornerRadius = size }).Containing(
            Picture.Of("avatars/avatar_01", size * 0.84f).Named("Picture").As<Image>(out avatar.avatarImage)),
        Picture.Of(Tone.Go.ArtIn("rounds"), size * 0.36f).Named("InUse").Pinned(Anchor.BottomRight, -size * 0.14f, size * 0.14f)
            .As(out avatar.inUse).Hidden().Containing(Picture.Of("icons/tick", size * 0.22f).At(0, 2)));

    /// <summary>Shows the picture; listeners of an earlier one are dropped.</summary>
    public void Initialize(string iconSprite)
    {
        OnClickedThisAvatar = null;
        icon = iconSprite;
        avatarImage.Show(AvatarMediator.ArtOf(iconSprite));
    }

    public bool CheckIfIconIsBeingUsed(string iconName)
    {
        bool used = icon == iconName;
        inUse.Active = used;
        return used;
    }

    public void OnClickChooseAvatar() => OnClickedThisAvatar?.Invoke(icon);
}
