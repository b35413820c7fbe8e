namespace KVX.Utilities;

public static class Utils
{
    private const string PackageName = "com.poplark.game";

    public static string GetPackageName() => OperatingSystem.IsBrowser() ? "" : PackageName;

    public static string GetAppVersion() => typeof(Utils).Assembly.GetName().Version?.ToString(3) ?? "";
}
