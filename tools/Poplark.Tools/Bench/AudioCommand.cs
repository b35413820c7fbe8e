/*
 * Run opens a device that writes to a file and lets Play lead the game through a tour, noting the
 * file's length around each part. Read then turns the bytes into floats, and Measure gives peak,
 * loudness and full-scale count for each part's slice. Clips applies the same measure to the
 * source clips in a second game. Silent parts, clipping parts and clipping clips add up to the
 * fault count, which decides the exit code.
 */
using System.CommandLine;
using System.Diagnostics;
using Poplark.Board;
using Poplark.Desktop;
using Poplark.Play;

namespace Poplark.Tools;

/// <summary>
/// Plays the game in real time into SDL's disk audio driver (the cut-scene, the map, a level full of pops and combos,
/// a win and a loss) and reads the recording back: each part must be heard, and no sample may reach full scale.
/// Every clip is also measured as written, before the game's volumes.
/// </summary>
internal static class AudioCommand
{
    /// <summary>Below this a part counts as silent.</summary>
    private const double QuietestRms = -60;
    /// <summary>
    /// It lies a little under 1 because the largest positive 16-bit sample is 32767 / 32768, about
    /// 0.99997, and would not reach 1.
    /// </summary>
    private const double FullScale = 0.999;

    public static Command Create()
    {
        var keep = new Option<string>("--keep") { HelpName = "FILE", Description = "Keeps the recording, raw, in this file." };
        var command = new Command("audio", "Records the game's sound through SDL's disk driver and checks that it is there and never clips.") { keep };
        command.SetAction(given => Run(given.GetValue(keep)));
        return command;
    }

    private static int Run(string? keep)
    {
        // The process id keeps runs at the same time from sharing a temporary file. A file named
        // by the caller is left in place afterwards.
        string file = keep ?? Path.Combine(Path.GetTempPath(), $"poplark-audio-{Environment.ProcessId}.raw");
        using var device = AudioDevice.TryRecord(file);
        if (device is null)
        {
            Console.WriteLine("audio: SDL's disk driver could not be opened");
            return 1;
        }
        var parts = Play(device.Mixer, file);
        var format = device.Format;
        // The recording has to stop growing before it is read, so the mixer is paused and given a
        // moment to settle.
        device.Mixer.Paused = true;
        Thread.Sleep(200);
        var samples = Read(file, format.IsFloat);
        if (keep is null)
            File.Delete(file);

        Console.WriteLine($"audio: recorded {samples.Length / format.Channels / (double)format.Rate:0.0} s, {(format.IsFloat ? "32-bit float" : "16-bit")}, {format.Channels} channels at {format.Rate} Hz");
        int faults = 0;
        long bytesPerSample = format.IsFloat ? 4 : 2;
        foreach (var (name, from, to) in parts)
        {
            // Marks are in bytes and the array is in samples, so a mark at 8000 bytes is sample
            // 4000 in 16-bit sound. Both ends are held to the array's length, since a mark may lie
            // past what was read.
            var part = samples.AsSpan((int)Math.Min(samples.Length, from / bytesPerSample), (int)((Math.Min(to / bytesPerSample, samples.Length)) - Math.Min(samples.Length, from / bytesPerSample)));
            var (peak, rms, atFull) = Measure(part);
            bool silent = rms < QuietestRms;
            // A part can add two faults, since a few full-scale samples in a long stretch of
            // silence still leave its loudness under the limit.
            faults += (silent ? 1 : 0) + (atFull > 0 ? 1 : 0);
            Console.WriteLine($"audio: {name,-28} peak {Decibels(peak),6:0.0} dBFS  RMS {rms,6:0.0} dBFS  {atFull} samples at full scale{(silent ? "  SILENT" : "")}{(atFull > 0 ? "  CLIPS" : "")}");
        }
        faults += Clips();
        Console.WriteLine(faults == 0 ? "audio: every part heard, nothing clips" : $"audio: {faults} faults");
        return faults == 0 ? 0 : 1;
    }

    /// <summary>The parts of the tour, with where each begins and ends in the file.</summary>
    private static List<(string Name, long From, long To)> Play(Mixer mixer, string file)
    {
        var parts = new List<(string, long, long)>();
        var options = new DriverOptions
        {
            Prepare = app =>
            {
                // The game's sound goes to the recording device's mixer from here on, which is
                // what puts it in the file.
                SoundBank.Current.Output = mixer;
                AudioClip.Preload();
            },
        };
        using var game = new Driver(options);
        var clock = Stopwatch.StartNew();
        long frames = 0;
        // The wait is worked out from the total time since the clock started, so a slow frame is
        // made up by shorter waits later and the delays do not add up.
        game.Stepped += _ =>
        {
            // The device takes sound at the pace of a real one, so the game must not run ahead of it.
            var due = TimeSpan.FromSeconds(++frames * game.Options.FrameSeconds) - clock.Elapsed;
            if (due > TimeSpan.Zero)
                Thread.Sleep(due);
        };
        void Part(string name, Action action)
        {
            // The file grows as sound is played, so its length serves as the position in the
            // recording.
            long from = new FileInfo(file).Length;
            action();
            parts.Add((name, from, new FileInfo(file).Length));
        }
        // Clock and frame count must be reset together. Otherwise time lost while the level is set
        // up would be caught up by running the map's frames without waiting.
        void Restarted() => (clock, frames) = (Stopwatch.StartNew(), 0);

        Part("cut-scene", () => game.Wait(10));
        game.StartAtLevel(30);
        Restarted();
        Part("map", () =>
        {
            game.ClearMap();
            game.Drag(Screen.Size / 2, new Vector2(0, -400));
            game.Wait(4);
        });
        Part("level: pops and combos", () =>
        {
            game.OpenLevel(200, BoardBench.FullBoard);
            // The loop stops early if the shots end the level, as there is no board left to aim
            // at.
            for (int shot = 0; shot < 10 && GameController.Instance.isGameRunning; shot++)
                game.Shoot(game.BestAim(shot));
        });
        Part("win", () =>
        {
            var board = BoardSketch.Level(". . . . R R");
            (board.TotalBalls, board.RatingScores) = (8, [100, 2000, 5000]);
            game.OpenLevel(200, board);
            // The ball's colour is set so that the shot joins the two red bubbles into a group of
            // three and wins for certain.
            ShooterController.Instance.BallCurrent!.SetColor(BubbleColor.Red);
            game.Fire(game.AngleTo(new Cell(0, 6)));
            game.WaitFor("GameWinState/Continue", 20);
            game.Wait(3);
        });
        Part("loss", () =>
        {
            var board = BoardSketch.Level("P . . . R R Y Y B B G");
            board.TotalBalls = 1;
            game.OpenLevel(200, board);
            game.Shoot(game.AngleTo(new Cell(1, 0)));
            game.Shoot(game.AngleTo(new Cell(1, 9)));
            game.WaitFor("SaveMeState/WatchAd", 20);
            // The offer to go on has to be closed twice before the losing screen comes.
            game.Tap("SaveMeState/Close");
            game.Tap("SaveMeState/Close");
            game.WaitFor("GameLoseState/Retry", 20);
            game.Wait(3);
        });
        return parts;
    }

    /// <summary>Each clip as synthesised: a clip that reaches full scale by itself leaves the limiter nothing to save.</summary>
    private static int Clips()
    {
        // The tour's game is disposed when Play returns, so a fresh one provides the sound bank.
        using var game = new Driver();
        int faults = 0;
        foreach (var clip in SoundBank.Current.Clips.Values.OrderBy(clip => clip.Key, StringComparer.Ordinal))
        {
            var samples = clip.Samples.Result;
            var (peak, rms, atFull) = Measure(Array.ConvertAll(samples, sample => sample / 32768f));
            // Only full scale counts as a fault here; a quiet clip is printed but not held against
            // the run.
            faults += atFull > 0 ? 1 : 0;
            Console.WriteLine($"audio: clip {clip.Key,-28} {clip.Length,5:0.0} s  peak {Decibels(peak),6:0.0} dBFS  RMS {rms,6:0.0} dBFS{(atFull > 0 ? $"  {atFull} samples at full scale" : "")}");
        }
        return faults;
    }

    /// <summary>
    /// Peak is returned as a plain level and Rms already in decibels, so callers convert only the
    /// peak.
    /// </summary>
    private static (double Peak, double Rms, int AtFull) Measure(ReadOnlySpan<float> samples)
    {
        double peak = 0, squares = 0;
        int atFull = 0;
        foreach (float sample in samples)
        {
            double size = Math.Abs(sample);
            peak = Math.Max(peak, size);
            squares += size * size;
            atFull += size >= FullScale ? 1 : 0;
        }
        // An empty slice divides by 1 instead of 0 and comes out at -180 dB, so a part with no
        // recorded sound counts as silent.
        return (peak, Decibels(Math.Sqrt(squares / Math.Max(1, samples.Length))), atFull);
    }

    /// <summary>
    /// A level of 0.5 gives about -6 dB. The floor of 1e-9 keeps pure silence at -180 instead of
    /// minus infinity.
    /// </summary>
    private static double Decibels(double level) => 20 * Math.Log10(Math.Max(level, 1e-9));

    /// <summary>
    /// Both formats come back on the same scale: floats are taken as they are, and 16-bit values
    /// are divided by 32768, so -32768 becomes -1. Channels stay interleaved.
    /// </summary>
    private static float[] Read(string file, bool isFloat)
    {
        var bytes = File.ReadAllBytes(file);
        if (isFloat)
            return System.Runtime.InteropServices.MemoryMarshal.Cast<byte, float>(bytes).ToArray();
        var shorts = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, short>(bytes);
        var samples = new float[shorts.Length];
        for (int i = 0; i < shorts.Length; i++)
            samples[i] = shorts[i] / 32768f;
        return samples;
    }
}
