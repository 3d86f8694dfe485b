using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Whether the window has a display to open on, asked before Raylib is: Raylib's window start goes on to make its
/// drawing state after its platform failed to start (no display, or a display without OpenGL), and crashes the
/// process there. Only X11 is asked (the one display system the bundled Raylib speaks on Linux); elsewhere the answer
/// is always yes.
/// </summary>
internal static class DisplayProbe
{
    /// <summary>The X11 client library, which the raw mouse buttons read through too.</summary>
    internal const string X11 = "libX11.so.6";

    /// <summary>The OpenGL library the window's drawing context comes from on X11.</summary>
    private const string Gl = "libGL.so.1";

    /// <summary>
    /// Null when the display answers and offers OpenGL; otherwise why the window cannot open. The connection it asked
    /// on is handed back open (or zero): the caller keeps it until its window is up. An X server resets itself when its
    /// last client leaves and refuses connections while it does, so closing the probe's connection before the window
    /// has its own could leave the window's start to find the server gone, and Raylib crashes on that.
    /// </summary>
    public static string? WhyNot(out IntPtr held)
    {
        held = IntPtr.Zero;
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        string display = Environment.GetEnvironmentVariable("DISPLAY") ?? "";
        if (display.Length == 0)
        {
            return "no display is set (DISPLAY is empty)";
        }

        try
        {
            IntPtr connection = XOpenDisplay(IntPtr.Zero);
            if (connection == IntPtr.Zero)
            {
                return "the display \"" + display + "\" does not answer";
            }

            held = connection;
            return OffersOpenGl(connection) ? null : "the display \"" + display + "\" offers no OpenGL (its X server has no GLX)";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "the X11 or OpenGL library could not be loaded (" + e.Message + ")";
        }
    }

    /// <summary>Closes a connection <see cref="WhyNot"/> handed back.</summary>
    public static void Release(IntPtr held)
    {
        if (held != IntPtr.Zero)
        {
            XCloseDisplay(held);
        }
    }

    private static bool OffersOpenGl(IntPtr connection) => glXQueryExtension(connection, out _, out _) != 0;

    [DllImport(X11)]
    internal static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport(X11)]
    internal static extern int XCloseDisplay(IntPtr display);

    [DllImport(Gl)]
    private static extern int glXQueryExtension(IntPtr display, out int errorBase, out int eventBase);
}
