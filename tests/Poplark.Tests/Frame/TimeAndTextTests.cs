/*
 * Pins down small helpers that need no running game: time formats and stamps, the scrambler,
 * nonces, forgiving parsing and the countdown timer. Each test calls them with fixed inputs and
 * compares exact results, so a change in format or rounding shows at once.
 */
using KVX;
using Poplark.Frame;
using Story.Example;

namespace Poplark.Tests.Frame;

public sealed class TimeAndTextTests
{
    /// <summary>
    /// The hour appears from exactly 3600 seconds and is not padded, while minutes and seconds are:
    /// 3725 = 3600 + 2 × 60 + 5 gives 1:02:05.
    /// </summary>
    [Theory]
    [InlineData(59, "00:59")]
    [InlineData(125, "02:05")]
    [InlineData(3600, "1:00:00")]
    [InlineData(3725, "1:02:05")]
    public void Durations_show_hours_only_when_there_are_some(int seconds, string expected) =>
        Assert.Equal(expected, Utils.FormatTimeSecond(seconds));

    [Fact]
    public void Stamps_count_from_the_first_day_of_2000_whatever_the_kind_of_date()
    {
        Assert.Equal(0, Utils.ConvertToUnixTime(new DateTime(2000, 1, 1)));
        // A local date gives exactly one day, so no time zone shift is applied. The round trip
        // below also has to keep the 250 milliseconds.
        Assert.Equal(86400, Utils.ConvertToUnixTime(new DateTime(2000, 1, 2, 0, 0, 0, DateTimeKind.Local)));
        var moment = new DateTime(2026, 12, 29, 7, 5, 31, 250);
        Assert.Equal(moment, Utils.ConvertFromUnixTime(Utils.ConvertToUnixTime(moment)));
        // This format counts in minutes: 125 gives two hours and five minutes.
        Assert.Equal(("2:05:00", "05:00"), (Utils.FormatTime(125), Utils.FormatTime(5)));
    }

    [Fact]
    public void The_scrambler_undoes_itself_and_keeps_plain_text_in_one_byte_a_character()
    {
        const string Key = "larkspurs";
        string scrambled = Utils.XOROperator("""{"CurrentLevel":12}""", Key);
        Assert.All(scrambled, unit => Assert.InRange(unit, '\0', '\u007f'));
        Assert.Equal("""{"CurrentLevel":12}""", Utils.XOROperator(scrambled, Key));
        // Each character is combined by exclusive or with the key, which starts over when it runs
        // out: 97 ^ 98 = 3 and 98 ^ 98 = 0.
        Assert.Equal("\u0003\0", Utils.XOROperator("ab", "b"));
    }

    [Fact]
    public void Nonces_are_drawn_from_their_alphabet_and_must_have_a_length()
    {
        string nonce = Utils.GenerateRandomString(500);
        Assert.Equal(500, nonce.Length);
        // The alphabet has no capital W, hence the gap in the pattern.
        Assert.Matches("^[0-9A-VX-Za-z._-]+$", nonce);
        Assert.Equal("Expected nonce to have positive length", Assert.Throws<ArgumentException>(() => Utils.GenerateRandomString(0)).Message);
        Assert.Equal(
            "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad", Utils.GenerateSHA256NonceFromRawNonce("abc"));
    }

    [Fact]
    public void Names_and_digits_are_read_forgivingly()
    {
        Assert.Equal("123", HelperMethod.ExtractNumbers("quest_12a3"));
        // An unknown name yields None instead of an exception.
        Assert.Equal(CollectibleType.None, Utility.StringToEnum<CollectibleType>("Golden_Bubble"));
        Assert.Equal(CollectibleType.Gather, Utility.StringToEnum<CollectibleType>("Gather"));
    }

    [Fact]
    public void A_countdown_stops_itself_once_and_a_restart_begins_from_the_top()
    {
        var timer = new CountDownTimer(1);
        int started = 0, stopped = 0;
        timer.OnTimerStart += () => started++;
        timer.OnTimerStop += () => stopped++;
        timer.Start();
        timer.Tick(0.6f);
        Assert.Equal(0.4f, timer.Progress, tolerance: 0.001f);
        // The second tick passes the end and stops the timer; the third finds it stopped and must
        // not report again. Starting anew sets the time back to the full second.
        timer.Tick(0.6f);
        timer.Tick(0.6f);
        Assert.True(timer.IsFinished() && !timer.IsRunning);
        timer.Start();
        Assert.Equal((2, 1, 1f), (started, stopped, timer.Time));
    }
}
