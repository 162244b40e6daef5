using System.ComponentModel;
using System.Diagnostics;

namespace Ombrel.Desktop;

internal static class Browser
{
    /// <summary>Shows a web address in the player's browser. Anything else is refused, since the shell would run it.</summary>
    public static void Open(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out Uri? link) || link.Scheme is not ("http" or "https")) return;

        try
        {
            Process.Start(new ProcessStartInfo(link.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception failure)
        {
            Log.Warning($"No browser would open {link}: {failure.Message}");
        }
    }
}
