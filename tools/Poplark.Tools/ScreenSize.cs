/*
 * Holds a screen's width and height, and builds the command-line option that reads them from text.
 */
using System.CommandLine;

namespace Poplark.Tools;

internal sealed record ScreenSize(int Width, int Height)
{
    public static readonly ScreenSize Portrait = new(720, 1280);

    public static Option<ScreenSize?> Option() => new("--screen")
    {
        HelpName = "WxH",
        CustomParser = given =>
        {
            // Exactly two integers around a lowercase x pass: 720x1280 gives 720 by 1280, while
            // 720 alone is refused.
            if (given.Tokens[0].Value.Split('x') is [var w, var h] && int.TryParse(w, out int width) && int.TryParse(h, out int height))
                return new ScreenSize(width, height);
            given.AddError("--screen takes a size such as 720x1280.");
            return null;
        },
    };
}
