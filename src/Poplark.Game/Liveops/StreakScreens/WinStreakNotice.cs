namespace Liveops;

/// <summary>Says that the climb is over, by time or at the top. Closing it closes the ladder and puts the icon away.</summary>
public static class WinStreakNotice
{
    public static Node Create(bool cleared)
    {
        var notice = new SimpleCanvas();
        return (Dialog.Titled(cleared ? "win_streak_cleared_title" : "win_streak_time_out_title") with
        {
            Tone = cleared ? Tone.Gold : Tone.Berry,
            Crest = Cat.Create(cleared ? "cheer" : "sleep", realTime: true).At(0, 20),
        })
            .Containing(
                Picture.Of(cleared ? "streak/crown" : "streak/cloud", cleared ? 180 : 100),
                Texts.Paragraph(cleared ? "win_streak_cleared_des" : "win_streak_time_out_des", TextStyles.Body),
                Buttons.Go("win_streak_continue", notice.OnClickClose).Named("Continue").OnBackKey())
            .Named(cleared ? "StreakCleared" : "StreakTimeOut").With(notice);
    }
}
