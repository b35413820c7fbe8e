namespace Poplark.Frame;

public static class Utility
{
    /// <summary>The aiming angle in degrees from one point to another: 0 is up, and left of that is positive.</summary>
    public static float GetAngleBetweenPos(Vector2 pos1, Vector2 pos2)
    {
        var aim = pos2 - pos1;
        // The arc tangent of 0 / 0 would poison whatever is turned by it.
        if (aim == default)
            return 0;
        return (MathF.Atan(aim.X / aim.Y) * -Maths.RadiansToDegrees) + (aim.Y <= 0 ? 180 : 0);
    }

    /// <summary>One of the values at the positions <paramref name="from"/> up to <paramref name="to"/> (-1 for the end).</summary>
    public static T GetRandomEnum<T>(int from = 0, int to = -1, IEnumerable<T>? exceptValues = null) where T : struct, Enum
    {
        var values = Enum.GetValues<T>().Order().ToArray();
        var range = values[from..(to < 0 ? values.Length : to)];
        var allowed = range.Except(exceptValues ?? []).ToArray();
        return Chance.Rules.Pick(allowed.Length > 0 ? allowed : range);
    }

    /// <summary>The value of that name, or else the first one.</summary>
    public static T StringToEnum<T>(string stringValue) where T : struct, Enum =>
        Enum.GetValues<T>().FirstOrDefault(value => value.ToString() == stringValue, Enum.GetValues<T>()[0]);

    public static bool SaveFileToLocal(byte[] bytes, string name) => App.Current.Storage.Write(name, bytes);

    public static int DirCount(DirectoryInfo directory, string fileExtension) =>
        directory.EnumerateFiles().Count(file => file.Extension.Contains(fileExtension, StringComparison.Ordinal));

    /// <inheritdoc cref="BinaryRecord.Write"/>
    public static byte[]? ObjectToByteArray(object? obj) => obj is null ? null : BinaryRecord.Write(obj);

    public static T ByteArrayToObject<T>(byte[] bytes) where T : class, new() => BinaryRecord.Read<T>(bytes);
}
