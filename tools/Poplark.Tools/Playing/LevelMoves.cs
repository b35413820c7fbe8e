using Poplark.Board;
using Poplark.Frame;
using Poplark.Meta;
using Poplark.Play;

namespace Poplark.Tools;

/// <summary>Opens a level in a driven game and plays it with the finger.</summary>
public static class LevelMoves
{
    /// <summary>Seconds from one shot until the touch pad takes the next.</summary>
    private const float PadPause = 0.55f;

    /// <summary>Goes straight into a level, unlocking it if need be, and waits until it takes shots.</summary>
    /// <param name="board">Played in place of the shipped level.</param>
    public static Driver OpenLevel(this Driver game, int level, XMLLevel? board = null, params GameBoost[] boosts)
    {
        game.LoadLevel(level, board, boosts);
        return game.WaitForPlay();
    }

    /// <summary>Waits in a level that has just loaded until it takes shots, closing what it teaches and offers on the way.</summary>
    /// <param name="buyOffer">Asked when a starter pack is offered: true buys it through the store, false or none closes it.</param>
    public static Driver WaitForPlay(this Driver game, Func<bool>? buyOffer = null)
    {
        game.WaitUntil(() => GameController.Instance.isGameRunning || IsTeaching(game));
        game.CloseTutorials(buyOffer);
        game.WaitUntil(() => GameController.Instance.isGameRunning);
        return game;
    }

    /// <summary>Closes the teaching popups that the level queued as it began, one after another, and the offer behind them.</summary>
    public static void CloseTutorials(this Driver game, Func<bool>? buyOffer = null)
    {
        game.Step();
        while (IsTeaching(game))
        {
            var panel = PanelQueuedManager.Instance.activePanel;
            if (panel?.Find<TutorialPanelController>() is { IsClosing: false, IsLive: true })
                game.Tap("TutorialPanelController/Ok");
            else if (panel?.Find<NewStarterPackController>() is { IsClosing: false, IsLive: true })
                game.TakeStarterPack(buyOffer?.Invoke() == true);
            else if (panel?.Find<RemoveAdsSucceedController>() is { IsClosing: false, IsLive: true })
                game.Tap("RemoveAdsSucceedController/Ok");
            game.Step();
        }
    }

    /// <summary>Buys the pack on show through the store and takes the goods, or closes the offer.</summary>
    public static void TakeStarterPack(this Driver game, bool buy)
    {
        if (!buy)
        {
            game.Tap("NewStarterPackController/Close");
            return;
        }
        game.Tap("NewStarterPackController/Buy");
        game.Tap("StoreSheet/Confirm");
        game.Tap("RewardPanelController/Claim");
        game.WaitUntilGone("RewardPanelController");
    }

    /// <summary>Like <see cref="OpenLevel"/>, but waits only for the scene.</summary>
    public static void LoadLevel(this Driver game, int level, XMLLevel? board = null, params GameBoost[] boosts)
    {
        var player = game.WaitForPlayer().Player;
        game.WaitUntil(() => game.Scene != SceneNames.Preload && !SceneController.Instance.isLoading);
        player.CurrentLevel = Math.Max(player.CurrentLevel, level);
        if (board != null)
            LevelDataController.Instance.SetLevelData(level, board);
        (Global.Level, Global.GameBoosts) = (level, [.. boosts]);
        SceneController.Instance.LoadScene(SceneNames.Game);
        game.WaitForScene(SceneNames.Game);
    }

    /// <summary>A teaching popup, or the offer that comes after them, is due, showing, closing or waiting in the queue.</summary>
    private static bool IsTeaching(Driver game) => game.App.Scenes.FindAll<TutorialController>().Any(teacher => teacher.IsQueuing)
        || PanelQueuedManager.InstanceOrNull?.Node.FindAllBelow<Look.Popup>()
            .Any(popup => popup is TutorialPanelController or ActivedBoosterTutorial or StarterPackController or RemoveAdsSucceedController) == true;

    /// <summary>The point of the screen that aims the cannon so many degrees to the left of straight up.</summary>
    public static Vector2 AimPoint(this Driver game, float angle)
    {
        game.App.MakeCurrent();
        return GameController.Instance.GameCamera.WorldToScreen(ShooterController.Instance.Muzzle + Maths.Direction(90 + angle) * 0.4f);
    }

    /// <summary>An aim that lands the front ball in a cell: the middle of the straightest run of such aims.</summary>
    public static float AngleTo(this Driver game, Cell cell)
    {
        const float Step = 0.25f;
        game.App.MakeCurrent();
        var angles = Enumerable.Range(-300, 601).Select(step => step * Step).Where(Lands).ToHashSet();
        if (angles.Count == 0)
            throw new DriverException($"No aim lands in the cell {cell}.");
        float low = angles.MinBy(MathF.Abs), high = low;
        while (angles.Contains(low - Step))
            low -= Step;
        while (angles.Contains(high + Step))
            high += Step;
        return (low + high) / 2;

        bool Lands(float angle)
        {
            ShooterController.Instance.RotateGuideLiner(angle);
            return BubbleController.Instance.GetCellDestination() == cell;
        }
    }

    /// <summary>Taps to fire, and returns with the shot on its way.</summary>
    public static void Fire(this Driver game, float angle) => game.TapAt(game.AimPoint(angle));

    /// <summary>Fires and waits for the turn to end.</summary>
    public static void Shoot(this Driver game, float angle)
    {
        game.Fire(angle);
        game.WaitForTurn();
    }

    public static void ShootAt(this Driver game, Cell cell) => game.Shoot(game.AngleTo(cell));

    /// <summary>Waits until the board and the camera are at rest and the cannon is ready, or the level has ended.</summary>
    public static void WaitForTurn(this Driver game)
    {
        game.Wait(PadPause);
        game.WaitUntil(() => GameController.InstanceOrNull is not { isGameRunning: true }
            || (ShooterController.Instance is { IsReadyToShoot: true, BallCurrent: not null }
                && BubbleController.Instance is { IsSettled: true, isMoving: false }));
    }
}
