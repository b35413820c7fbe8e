using System.Security.Cryptography;
using System.Text;

namespace KVX;

/// <summary>Stored time stamps, durations as text, and the scrambler of the save files.</summary>
public static class Utils
{
    private const string NonceAlphabet = "0123456789ABCDEFGHIJKLMNOPQRSTUVXYZabcdefghijklmnopqrstuvwxyz-._";

    // Despite the methods' names, the game's stamps count from 2000, not 1970.
    private static readonly DateTime Epoch = new(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Seconds since 2000-01-01 00:00, whatever the kind of the date-time.</summary>
    public static double ConvertToUnixTime(DateTime time) => (time - Epoch).TotalSeconds;

    public static DateTime ConvertFromUnixTime(double seconds) => Epoch.AddSeconds(seconds);

    public static int GetHours(float seconds) => (int)(seconds / 3600);

    public static int GetMinutes(float seconds) => (int)(seconds / 60 % 60);

    public static int GetSeconds(float seconds) => (int)(seconds % 60);

    public static string FormatTime(int minutes) => FormatClock(minutes / 60, minutes % 60, 0);

    /// <summary>"1:02:05", or "02:05" under an hour.</summary>
    public static string FormatTimeSecond(int seconds) => FormatClock(seconds / 3600, seconds / 60 % 60, seconds % 60);

    /// <summary>Scrambles a text; applying it again with the same key gives the text back.</summary>
    public static string XOROperator(string input, string key)
    {
        var units = input.ToCharArray();
        for (var i = 0; i < units.Length; i++) units[i] ^= key[i % key.Length];
        return new string(units);
    }

    public static string GenerateSHA256NonceFromRawNonce(string rawNonce) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(rawNonce)));

    public static string GenerateRandomString(int length) => length > 0
        ? RandomNumberGenerator.GetString(NonceAlphabet, length)
        : throw new ArgumentException("Expected nonce to have positive length");

    private static string FormatClock(int hours, int minutes, int seconds) =>
        hours != 0 ? $"{hours:0}:{minutes:00}:{seconds:00}" : $"{minutes:00}:{seconds:00}";
}
