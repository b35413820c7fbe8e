namespace Poplark.Frame;

/// <summary>The player as others see them on a leaderboard.</summary>
public sealed class UpdateProfileRequest(string? name, string? facebookId)
{
    public string? name = name;

    public string? avatar = DataController.Instance.UseFBAvatar && !string.IsNullOrEmpty(facebookId)
        ? facebookId
        : DataController.Instance.Player.avatarPlayerData?.AvatarIcon;

    public string? facebookId = facebookId;
}
