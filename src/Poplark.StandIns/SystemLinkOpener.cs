using System.ComponentModel;
using System.Diagnostics;
using Microsoft.Extensions.Logging;
using Poplark.Platform;

namespace Poplark.StandIns;

/// <summary>Opens addresses and the game's own pictures with the desktop's opener, never through a shell.</summary>
/// <param name="open">Takes what passed the checks: <see cref="OpenOnDesktop"/>, or a recorder where nobody is watching.</param>
public sealed class SystemLinkOpener(Storage storage, ILogger log, Action<string> open) : ILinkOpener
{
    public void OpenUrl(string url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" or "mailto") Open(uri.AbsoluteUri);
        else log.LogWarning("Refused to open {Url}", url);
    }

    public void OpenPicture(string name)
    {
        if (name.EndsWith(".png", StringComparison.Ordinal) && storage.Exists(name)) Open(storage.PathOf(name));
        else log.LogWarning("Refused to open {Name}", name);
    }

    public static void OpenOnDesktop(string target)
    {
        // On Windows this asks for the target's registered handler; no command line is interpreted.
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo(target) { UseShellExecute = true }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [target]);
        Process.Start(start)?.Dispose();
    }

    private void Open(string target)
    {
        try
        {
            open(target);
        }
        catch (Win32Exception error)
        {
            log.LogWarning("Nothing on this desktop opens links: {Reason}", error.Message);
        }
    }
}
