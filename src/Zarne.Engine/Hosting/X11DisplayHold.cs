using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Zarne.Engine.Hosting;

/// <summary>
/// A connection of our own to the X display, opened before the window's. Raylib does not stop when its
/// window cannot reach the display: it goes on into GL calls and the process dies. An X server also
/// resets for a moment whenever its last client leaves (a window closed, the next one opening), and
/// refuses connections meanwhile. So the host waits here until the display answers, and holds this
/// connection while the window opens, so that the server cannot reset under it.
/// </summary>
internal sealed partial class X11DisplayHold : IDisposable
{
    private const string Library = "libX11.so.6";
    private nint _display;

    private X11DisplayHold(nint display) => _display = display;

    /// <summary>
    /// Connects to <paramref name="name"/> (null: the one DISPLAY names), trying again until
    /// <paramref name="patience"/> runs out. Null where X is not how windows open here (not Linux, or
    /// no X library); throws when the display never answers.
    /// </summary>
    public static X11DisplayHold? Acquire(string? name, TimeSpan patience)
    {
        if (!OperatingSystem.IsLinux()) return null;
        var clock = Stopwatch.StartNew();
        while (true)
        {
            nint display;
            try
            {
                display = XOpenDisplay(name);
            }
            catch (DllNotFoundException)
            {
                return null; // no X library: let the window's own platform code say what is missing
            }
            if (display != 0) return new X11DisplayHold(display);
            if (clock.Elapsed >= patience)
            {
                throw new WindowUnavailableException(
                    $"Cannot open a window: the X display \"{name ?? Environment.GetEnvironmentVariable("DISPLAY") ?? ""}\" does not answer (is a display " +
                        "available?)");
            }
            Thread.Sleep(50);
        }
    }

    public void Dispose()
    {
        if (_display == 0) return;
        XCloseDisplay(_display);
        _display = 0;
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(nint display);
}
