using System.Globalization;
using KVX;

namespace Poplark.Frame;

public sealed partial class EndlessBotData
{
    public EndlessBotData()
    {
    }

    public EndlessBotData(KVXEventProgress.UserData row)
    {
        Name = row.userName;
        Avatar = AvatarIndex(row.avatar);
        FinalScore = row.score;
    }

    /// <summary>A bare number is an index already; in a picture's name, such as "avatar_3", the number counts from 1.</summary>
    private static int AvatarIndex(string avatar)
    {
        if (int.TryParse(avatar, CultureInfo.InvariantCulture, out var index)) return index;

        var digits = string.Concat(avatar.SkipWhile(letter => !char.IsAsciiDigit(letter)).TakeWhile(char.IsAsciiDigit));
        return int.TryParse(digits, CultureInfo.InvariantCulture, out var number) ? number - 1 : 0;
    }
}
