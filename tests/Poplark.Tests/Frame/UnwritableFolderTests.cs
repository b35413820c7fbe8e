/*
 * Plays one saved game from a data folder that chattr makes immutable, to show that failing saves
 * cost one warning and no errors. The folder is locked while the game is closed and unlocked in
 * the finally block, so the session between can read but not write. The last restart then reads
 * back what was on disk before the lock.
 */
using System.Diagnostics;
using Poplark.Frame;
using Poplark.Tools;

namespace Poplark.Tests.Frame;

public sealed class UnwritableFolderTests
{
    private const string Warning = "Progress cannot be kept";

    [Fact]
    public void A_folder_that_cannot_be_written_is_played_from_with_one_warning_and_keeps_what_was_saved()
    {
        using var game = new Driver().StartAtLevel(6);
        DataController.Instance.Gem = 321;
        DataController.Instance.Save();
        try
        {
            // Even root may not add a file to an immutable folder, which is what a read-only mount does to a save.
            game.Restart(crash: true, whileClosed: () => Immutable(game.DataFolder, true));
            var data = game.WaitForScene(SceneNames.Map).WaitForPlayer();
            Assert.Equal((6, 321), (data.Player.CurrentLevel, data.Gem));

            game.Tap("Settings");
            game.Tap("SettingController/Music");
            // These gems and the music switch change only in memory, so the final check expects
            // 321 gems and music on again.
            data.Gem += 100;
            data.Save();
            game.Wait(2);
            Assert.Single(game.Log.Lines, line => line.Contains(Warning));
            Assert.Empty(game.Log.Errors);
            Assert.False(File.Exists(Path.Combine(game.DataFolder, ".lock.tmp")));
        }
        finally
        {
            // Runs after a failed assert too, since the immutable flag outlives the process and
            // would keep the folder from being deleted.
            Immutable(game.DataFolder, false);
        }

        game.Restart(crash: true);
        var reloaded = game.WaitForPlayer();
        Assert.Equal((6, 321, true), (reloaded.Player.CurrentLevel, reloaded.Gem, SoundController.Instance.IsMusicOn));
        Assert.Single(game.Log.Lines, line => line.Contains(Warning));
    }

    private static void Immutable(string folder, bool on)
    {
        using var change = Process.Start("chattr", [on ? "+i" : "-i", folder]);
        change.WaitForExit();
        Assert.True(change.ExitCode == 0, "The test needs chattr on a file system that has it, run as root.");
    }
}
