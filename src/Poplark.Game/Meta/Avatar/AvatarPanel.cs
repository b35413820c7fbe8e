/*
 * Builds the chooser dialog and fills it with one tile per configured picture. Spawn only builds
 * and opens it; the caller then adds its OnSetAvatar listener and calls OnOpenPanel, which fills
 * in the name and the tiles. A tapped tile passes on its picture's name, which moves the tick,
 * reaches the listeners and is saved through the mediator.
 */
namespace Poplark.Meta;

/// <summary>The avatar chooser: a name to type and a picture to pick. Either is saved at once.</summary>
public sealed class AvatarPanel : Popup
{
    private const float TileSize = 112, Gap = 14;
    private const int Columns = 4;

    private readonly AvatarMediator mediator = new();
    private readonly List<Avatar> avatars = [];
    private Node avatarParent = null!;
    private TextField playerName = null!;

    public event Action<string> OnSetAvatar = _ => { };

    public IReadOnlyList<Avatar> Tiles => avatars;

    public static AvatarPanel Spawn()
    {
        var panel = new AvatarPanel();
        Open((Dialog.Titled("avatar_title", panel.OnClickClose) with { Tone = Tone.Teal, Gap = 16 })
            .Containing(
                Texts.Line("avatar_name", TextStyles.Note, Dialog.InnerWidth, TextAlign.Left),
                Forms.Field(Dialog.InnerWidth, Constants.CharacterLimit).Named("Name").As<TextField>(out panel.playerName),
                Texts.Line("avatar_pick", TextStyles.Note, Dialog.InnerWidth, TextAlign.Left),
                new Node("Pictures").With(new Grid(Columns, new Vector2(Gap))).As(out panel.avatarParent))
            .Named(nameof(AvatarPanel)).With(panel));
        return panel;
    }

    public void OnOpenPanel()
    {
        playerName.Text = mediator.PlayerName;
        // Call OnOpenPanel once per panel: each call adds this handler again, and a name would be
        // saved once for each.
        playerName.EndedEditing += OnNameEntered;
        SetupPanel();
        RefreshPanel(mediator.GetAvatarSprite(mediator.PlayerIcon));
    }

    public void SetupPanel()
    {
        avatarParent.DestroyChildren();
        avatars.Clear();
        for (int i = 0; i < mediator.AvatarNumber; i++)
        {
            var tile = Avatar.Create(TileSize);
            tile.SetParent(avatarParent);
            var avatar = tile.Get<Avatar>();
            // Initialize drops the tile's listeners, so it has to run before the two subscriptions
            // below.
            avatar.Initialize(mediator.GetAvatarSprite(i));
            avatar.OnClickedThisAvatar += RefreshPanel;
            avatar.OnClickedThisAvatar += HandleSetAvatar;
            avatars.Add(avatar);
        }
    }

    public void RefreshPanel(string sprite) => avatars.ForEach(avatar => avatar.CheckIfIconIsBeingUsed(sprite));

    private void HandleSetAvatar(string sprite)
    {
        // Listeners run before the save, so they must use the name passed to them; the mediator's
        // PlayerIcon still holds the previous choice.
        OnSetAvatar(sprite);
        mediator.CheckAndSaveAvatarIconSprite(sprite);
    }

    /// <summary>A field left empty shows the stored name again.</summary>
    private void OnNameEntered(string typed)
    {
        if (string.IsNullOrWhiteSpace(playerName.Text))
            playerName.Text = mediator.PlayerName;
        mediator.CheckAndSavePlayerName(typed);
    }
}
