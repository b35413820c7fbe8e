using Poplark.Board;

namespace Poplark.Tools;

public static class LessonShots
{
    /// <summary>The bank-shot lesson on its own level, after the goal.</summary>
    [Shot]
    public static void BounceLesson(Studio studio)
    {
        var game = studio.Start();
        game.LoadLevel(3, BoardSketch.Level("R R B B Y Y G G"));
        game.WaitFor("TutorialPanelController/Ok");
        game.Tap("TutorialPanelController/Ok");
        game.WaitFor("TutorialPanelController/Ok");
        studio.Snap("tutorial_bounce", 0.6f);
    }
}
