/*
 * Exercises file storage and what is built on it: preferences, JSON records and localised texts,
 * against real files in a temporary folder. Each test opens a Storage through Open, and its using
 * closes that before Dispose deletes the folder. The BeforeWriteStep hook lets a test step into a
 * write, either to make it fail at a chosen point or to prove that no write happens. Reopening or
 * building a second PrefStore stands for a new run that knows only what was stored.
 */
using Microsoft.Extensions.Logging.Abstractions;

namespace Poplark.Tests.Engine;

public sealed class StorageTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("poplark-storage").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private Storage Open() => new(folder, NullLogger.Instance);

    [Fact]
    public void A_write_that_fails_at_any_step_leaves_the_old_file_whole()
    {
        using var storage = Open();
        storage.WriteText("save", "old");
        // Failing once at each step in turn covers every point where a write can break off. Even
        // before the last step the hook must still read "old", so the swap to the new text comes
        // at the very end.
        foreach (var failing in Enum.GetValues<WriteStep>())
        {
            storage.BeforeWriteStep = step =>
            {
                // What a power cut at this moment would leave behind.
                Assert.Equal("old", storage.ReadText("save"));
                if (step == failing) throw new IOException("The disk is full.");
            };
            // The IOException does not reach the caller; WriteText reports it as false and clears
            // its temporary file.
            Assert.False(storage.WriteText("save", "new and longer"));
            Assert.Equal("old", storage.ReadText("save"));
            Assert.False(storage.Exists("save.tmp"));
        }
        // Without clearing the hook, the final write would fail at the last enum value too.
        storage.BeforeWriteStep = null;
        Assert.True(storage.WriteText("save", "new"));
        // Comparing bytes also proves that no byte order mark is put before the text.
        Assert.Equal("new"u8.ToArray(), storage.ReadBytes("save"));
    }

    [Fact]
    public void Every_unreadable_file_is_kept()
    {
        using var storage = Open();
        // The first text is not JSON at all, while the second is valid JSON that yields no object.
        // Both count as unreadable, and the second copy gets a numbered name so that it does not
        // replace the first.
        foreach (var damaged in new[] { "{broken", "null" })
        {
            storage.WriteText("save", damaged);
            Assert.Null(storage.ReadJson<Sample>("save"));
        }
        Assert.False(storage.Exists("save"));
        Assert.Equal("{broken", storage.ReadText("save.unreadable"));
        Assert.Equal("null", storage.ReadText("save.unreadable2"));
    }

    [Fact]
    public void The_folder_is_held_by_one_run_and_names_stay_inside_it()
    {
        using (var storage = Open())
        {
            // The first storage is still open here, so a second one on the same folder must be
            // refused.
            Assert.Contains("already running", Assert.Throws<DataFolderException>(Open).Message);
            // The path goes down one folder and up two, which ends outside the data folder.
            Assert.Throws<ArgumentException>(() => storage.WriteText("quests/../../outside", ""));
        }
        // Disposing the first storage releases the folder, so opening it again succeeds.
        Open().Dispose();
    }

    [Fact]
    public void A_journal_stays_bounded()
    {
        using var storage = Open();
        for (var line = 0; line < 5; line++) storage.AppendLine("journal", $"{line}", maxBytes: 4);
        Assert.Equal(("2\n3\n", "4\n"), (storage.ReadText("journal.old"), storage.ReadText("journal")));
    }

    [Fact]
    public void Preferences_survive_and_are_written_only_when_changed()
    {
        using var storage = Open();
        var prefs = new PrefStore(storage);
        var deviceId = prefs.DeviceId;
        prefs.SetString("key", "text");
        // A key holds one value of one type: the float replaces the text, so GetString later falls
        // back to "none".
        prefs.SetFloat("key", 0.1f);
        prefs.Flush();

        prefs = new PrefStore(storage);
        Assert.Equal((deviceId, 0.1f, "none"), (prefs.DeviceId, prefs.GetFloat("key"), prefs.GetString("key", "none")));
        storage.BeforeWriteStep = _ => Assert.Fail("Nothing changed.");
        // Storing the value already held must not mark the store as changed, or Flush would write
        // and trip the hook.
        prefs.SetFloat("key", 0.1f);
        prefs.Flush();
    }

    [Fact]
    public void Records_keep_their_defaults_and_leave_out_what_is_computed()
    {
        // The null list keeps its default [7], the unknown field is ignored, and the day is read
        // by name but written as the number 5. Count is computed, so it is not written.
        var sample = Json.Read<Sample>("""{"items":null,"day":"Friday","unknown":1}""");
        Assert.Equal("""{"name":"Bà","items":[7],"day":5}""", Json.Write(sample));
        Assert.Null(Json.TryRead<Sample>("""{"day":true}"""));
    }

    [Fact]
    public void The_language_starts_as_the_systems_is_remembered_and_falls_back_to_English()
    {
        using var storage = Open();
        storage.WriteText("Text/en/a.json", """{"yes":"Yes"}""");
        storage.WriteText("Text/en/b.json", """{"level":"Level {0}"}""");
        storage.WriteText("Text/fr/a.json", """{"yes":"Oui"}""");
        var prefs = new PrefStore(storage);
        Localisation Start(string system) => new(storage.PathOf("Text"), prefs, system, NullLogger.Instance);

        Assert.Equal("en", Start("xx").Language);
        // The system name is cut down to "fr". The French texts have no "level", so that one comes
        // from English, even though "yes" is French.
        var texts = Start("fr_CA.UTF-8");
        Assert.Equal(("Oui", "Level 3"), (texts.Get("yes"), texts.Format("level", 3)));
        texts.Language = "en";
        // The language chosen above was stored in prefs and outranks the system's "fr".
        Assert.Equal("Yes", Start("fr").Get("yes"));
    }

    private sealed class Sample
    {
        public string name = "Bà";
        public List<int> items = [7];
        public DayOfWeek day = DayOfWeek.Monday;

        public int Count => items.Count;
    }
}
