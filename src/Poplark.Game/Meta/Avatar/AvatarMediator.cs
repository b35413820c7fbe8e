using System.Globalization;

namespace Poplark.Meta;

/// <summary>The player's picture and name, and the avatar pictures, for every screen that shows players.</summary>
public sealed class AvatarMediator
{
    private static DataController Data => DataController.Instance;

    private static IReadOnlyList<string> Pictures => Data.AvatarConfigSO.AvatarUISprites;

    public string PlayerIcon
    {
        get => Data.Player.avatarPlayerData.AvatarIcon;
        set => Data.Player.avatarPlayerData.AvatarIcon = value;
    }

    public string PlayerName
    {
        get => Data.Player.avatarPlayerData.AvatarName;
        set => Data.Player.avatarPlayerData.AvatarName = value;
    }

    public int AvatarNumber => Pictures.Count;

    /// <summary>The art of a picture, by its name: "avatar_3" is drawn in "avatars/avatar_03".</summary>
    public static string ArtOf(string pictureName)
    {
        int digits = pictureName.LastIndexOf('_') + 1;
        return int.TryParse(pictureName.AsSpan(digits), NumberStyles.None, CultureInfo.InvariantCulture, out int number)
            ? string.Create(CultureInfo.InvariantCulture, $"avatars/avatar_{number:D2}")
            : "avatars/avatar_01";
    }

    public string GetAvatarSprite(int index) => Pictures[Math.Clamp(index, 0, Pictures.Count - 1)];

    /// <summary>The picture of that name; a name that no picture has, say from an old save, shows the first.</summary>
    public string GetAvatarSprite(string? nameSprite) => Pictures.FirstOrDefault(picture => picture == nameSprite) ?? Pictures[0];

    public void CheckAndSaveAvatarIconSprite(string? spriteName)
    {
        PlayerIcon = string.IsNullOrEmpty(spriteName) ? Pictures[0] : spriteName;
        Data.Save();
        APIController.Instance.UpdateProfile(new UpdateProfileRequest(PlayerName, ""));
    }

    /// <summary>An empty name keeps the one stored, or makes one up; a long one is cut to what the name field allows.</summary>
    public void CheckAndSavePlayerName(string? namePlayer)
    {
        string name = (namePlayer ?? "").Trim();
        if (name.Length == 0)
            name = string.IsNullOrEmpty(PlayerName) ? $"Player{Chance.Decor.Range(0, 10000)}" : PlayerName;
        PlayerName = name.Length > Constants.CharacterLimit ? name[..Constants.CharacterLimit] : name;
        Data.Save();
        APIController.Instance.UpdateProfile(new UpdateProfileRequest(PlayerName, ""));
    }
}
