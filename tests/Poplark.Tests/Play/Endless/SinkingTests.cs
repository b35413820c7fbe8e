/*
 * Checks how the endless board sinks: the camera's climb, the speeds tied to the score, and the
 * zone by the line that slows the board and finally stops it. The first two tests call the
 * controller and its data directly, with no game scene. The others open an endless game, fire one
 * shot to set the board moving, and wait for bubbles to reach the zone or the line. Speeds are
 * compared after a short wait, as they need time to settle.
 */
using Poplark.Board;
using Poplark.Frame;
using Poplark.Play;

namespace Poplark.Tests.Play.Endless;

public class SinkingTests
{
    /// <summary>
    /// The target climbs 2 × 0.5 = 1. Smoothing is the share of the gap closed in a call, capped at
    /// the whole: 10 lands on 1 at once, while 0.5 reaches 0.5 and then 0.75.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 1)]
    [InlineData(0.5f, 0.5f, 0.75f)]
    public void The_camera_closes_its_share_of_the_gap_to_a_target_that_climbs_at_the_speed(float smoothing, float first, float second)
    {
        using var game = Driver.Bare();
        var camera = game.App.Scenes.Active.Root.AddChild(new Node("Camera").With(new Camera())).Get<Camera>();
        var data = new EndlessControllerDataSO { CameraMoveSpeed = 2, Smoothing = smoothing };
        var climb = data.CreateCameraController(camera);
        // Before the start flag is set, a call must move neither the camera nor its target; a
        // target that had climbed here would put the first result of the 10 case at 2.
        climb.MoveDownEndless(0.5f);
        Assert.Equal(new Vector2(0, 0), camera.Node.Position);

        climb.CanStartMovingCamera = true;
        climb.MoveDownEndless(0.5f);
        Assert.Equal(first, camera.Node.Position.Y, 4);
        climb.TargetPosition = climb.TargetPosition with { Y = 1 };
        // With zero seconds the target stands still, yet the camera still closes its share of the
        // gap, so that share does not depend on the length of the frame.
        climb.MoveDownEndless(0);
        Assert.Equal(second, camera.Node.Position.Y, 4);
    }

    [Fact]
    public void The_slow_speed_takes_one_step_for_each_change_of_the_score_and_the_last_threshold_takes_none()
    {
        var data = new EndlessControllerDataSO { scoreThresholds = [1000, 3000, 6000], speedForEachThresholds = [0.01f, 0.02f, 0.03f] };
        // Reaching a threshold returns the speed one place further on: 1,000 gives 0.02 and 3,000
        // gives 0.03. At 6,000 there is no further speed, so the answer is null, as it is below
        // the first threshold.
        Assert.Equal([null, 0.02f, 0.03f, null, null], new[] { 999, 1000, 3000, 6000, 90000 }.Select(data.StepFor));

        // The place in the list is kept between calls, so it is reset here. 5,000 is past two
        // thresholds, but the first call takes only the step to 0.02 and the next call the one to
        // 0.03.
        data.ThresholdIndex = 0;
        Assert.Equal([0.02f, 0.03f], new[] { 5000, 5010 }.Select(data.StepFor));
    }

    [Fact]
    public void Bubbles_near_the_line_slow_the_board_which_stops_when_one_touches_it_and_a_continue_clears_seven_rows()
    {
        using var game = new Driver().OpenEndless(EndlessMoves.Chunk(22));
        var (session, board) = (GameController.Instance, BubbleController.Instance);
        var speed = () => session.EndlessCamController!.Data.CameraMoveSpeed;
        Assert.False(session.EndlessCamController!.CanStartMovingCamera);
        // The board stands still until the first shot, which is fired only to set it sinking.
        game.Fire(30);
        game.WaitUntil(() => session.SpeedZone!.BubblesInArea.Count > 0, seconds: 5);
        game.Wait(0.6f);
        Assert.Equal(session.SlowSpeed, speed(), 4);

        game.WaitUntil(() => session.GameLoop!.Current?.Name == GameController.ContinueState, seconds: 120);
        // Noted at the moment the board stops: the camera must be in the same place a second
        // later, and the row and gems are compared after the continue.
        var (lowest, cameraAt, gems) = (board.Matrix.FarthestRow, session.GameCamera.Node.Position, DataController.Instance.Gem);
        game.Wait(1);
        Assert.Equal(cameraAt, session.GameCamera.Node.Position);

        // The cleared rows score, and no milestone is to pay for them here.
        var race = EndlessProgressController.Instance;
        // An index equal to the count points past the last milestone.
        race.CurrentRewardIndex = race.DataConfig.Rewards.Count;
        game.Tap("SaveMeState/ContinueGem");
        game.WaitUntil(() => session.isGameRunning);
        // Rows are numbered from the top, so clearing the lowest ones brings the farthest row down
        // by that number.
        Assert.Equal(lowest - SaveMeStateEndless.GemRows, board.Matrix.FarthestRow);
        Assert.Equal(gems - SaveMeStateEndless.FirstPrice, DataController.Instance.Gem);
        game.WaitUntil(() => speed() > 0.05f, seconds: 3);
    }

    [Fact]
    public void After_a_chunk_is_appended_near_the_line_clearing_the_zone_still_speeds_the_board_up()
    {
        using var game = new Driver().OpenEndless(EndlessMoves.Chunk(22), EndlessMoves.Chunk(12, seed: 1));
        var (session, board) = (GameController.Instance, BubbleController.Instance);
        var speed = () => session.EndlessCamController!.Data.CameraMoveSpeed;
        game.Fire(30);
        game.WaitUntil(() => session.SpeedZone!.BubblesInArea.Count > 0, seconds: 5);
        // Destroying this cluster brings in the second chunk; the wait lasts until the level is 2
        // and the shooter is released.
        board.DestroyCluster(board.GetClusterFromFinalRow(2), explodes: true);
        game.WaitUntil(() => session.Level == 2 && !ShooterController.Instance.IsHeld, seconds: 5);
        game.Wait(0.6f);
        // The zone must still count as occupied after the append, so the slow speed has to hold
        // until the next cluster is cleared.
        Assert.Equal(session.SlowSpeed, speed(), 4);

        board.DestroyCluster(board.GetClusterFromFinalRow(8), explodes: true);
        game.Wait(0.8f);
        Assert.True(speed() > 0.05f, $"The board still sinks at {speed()}.");
    }

    /// <summary>The line reaches across the board: a bubble hanging at its edge stops the board as one in the middle would.</summary>
    [Fact]
    public void A_column_hanging_down_the_boards_edge_stops_the_board_as_it_reaches_the_line()
    {
        // Rows 0 to 9 are full, and below them only column 0 goes on, in alternating blue and
        // green. The colour index is row / 2 + column / 3, modulo 5: cell 4-7 gives 2 + 2 = 4,
        // which is P.
        using var game = new Driver().OpenEndless(EndlessMoves.AsChunk(BoardSketch.Filled(22, cell =>
            cell.Row < 10 ? $"{"RBYGP"[((cell.Row / 2) + (cell.Column / 3)) % 5]}" : cell.Column == 0 ? $"{"BG"[cell.Row % 2]}" : ".")));
        var (session, board) = (GameController.Instance, BubbleController.Instance);
        game.Fire(30);
        game.WaitUntil(() => session.GameLoop!.Current?.Name == GameController.ContinueState, seconds: 120);
        var lowest = board.BubblesList.MinBy(bubble => bubble.Node.Position.Y)!;
        Assert.Equal(0, lowest.GetMatrixPos().Column);
        // The bubble's centre must be above the line by one cell at most; the division turns the
        // cell size from canvas units into world units.
        Assert.InRange(lowest.Node.Position.Y - game.Find("DangerLine").Position.Y, 0, BubbleController.CellSize / LevelLayout.CanvasUnitsPerWorldUnit);
    }
}
