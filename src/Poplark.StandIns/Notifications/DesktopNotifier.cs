using System.ComponentModel;
using System.Diagnostics;
using Poplark.Platform;

namespace Poplark.StandIns;

/// <summary>Shows a notification on the desktop, where the system has a command for that.</summary>
public static class DesktopNotifier
{
    public static void Show(GameNotification notification)
    {
        // The texts go as arguments, never as part of a script.
        string[] command =
            OperatingSystem.IsLinux() ? ["notify-send", "--app-name=Poplark", "--", notification.Title, notification.Body]
            : OperatingSystem.IsMacOS() ?
            [
                "osascript", "-e", "on run argv", "-e", "display notification (item 2 of argv) with title (item 1 of argv)",
                "-e", "end run", "--", notification.Title, notification.Body,
            ]
            : [];
        if (command is not [var program, .. var arguments]) return;

        try
        {
            Process.Start(program, arguments).Dispose();
        }
        catch (Win32Exception)
        {
            // This desktop has no notifier.
        }
    }
}
