namespace Poplark.Frame;

public sealed class AvatarPlayerData(string avatarIcon, string avatarName)
{
    /// <summary>The name of the chosen picture, or a social id.</summary>
    public string AvatarIcon = avatarIcon;
    public string AvatarName = avatarName;

    public AvatarPlayerData() : this("", "") { }
}
