using System.Diagnostics;
using System.Runtime.InteropServices;
using Platform.Raylib;
using TowerDuel.Tests.Support;

namespace TowerDuel.Tests.Backend;

/// <summary>
/// The display check's connection, which must keep a bare X server from resetting until the window is open:
/// a server that resets while the window library connects drops that connection, and the window never opens.
/// </summary>
/// <remarks>
/// A reset is seen through an atom: a name interned on the server lives until the server resets.
/// </remarks>
public sealed partial class DisplayProbeTests
{
    private const string Marker = "TOWER_DUEL_PROBE_MARKER";

    [XvfbFact]
    [Trait("Decision", "display-probe-held")]
    public void While_the_probe_is_held_the_server_keeps_what_a_client_that_left_made_and_loses_it_once_empty()
    {
        using var server = XServer.Start();

        Assert.Null(DisplayCheck.WhyNoDisplay(Lookup(server.Display), out var probe));
        Assert.NotNull(probe);
        using (probe)
        {
            InternMarker(server.Display);
            Assert.True(MarkerExists(server.Display), "the server reset while the display check still held its connection");
        }

        // Now nobody is connected: the server resets, and the marker is gone. Without this the case above
        // could not tell a held connection from a server that never resets.
        Thread.Sleep(300);
        Assert.False(MarkerExists(server.Display), "this server does not reset when empty, so it cannot show the fault");
    }

    [XvfbFact]
    public void The_plain_check_leaves_nothing_open_behind_it()
    {
        using var server = XServer.Start();
        InternMarkerAndStay(server.Display, out nint keeper);
        try
        {
            Assert.Null(DisplayCheck.WhyNoDisplay(Lookup(server.Display)));
        }
        finally
        {
            XCloseDisplay(keeper);
        }

        Thread.Sleep(300);
        Assert.False(MarkerExists(server.Display), "the check's connection was still open after it answered");
    }

    [XvfbFact]
    [Trait("Decision", "no-opengl-no-display")]
    public void A_display_without_opengl_is_refused_before_the_window_library_tries_it()
    {
        using var server = XServer.Start("-extension", "GLX");

        string? why = DisplayCheck.WhyNoDisplay(Lookup(server.Display), out var probe);

        Assert.Null(probe);
        Assert.Contains("GLX", why);
    }

    [LinuxFact]
    public void A_display_nobody_serves_is_named_in_the_reason_and_no_probe_is_handed_back()
    {
        string why = DisplayCheck.WhyNoDisplay(Lookup(":4093"), out var probe)!;

        Assert.Null(probe);
        Assert.Contains("\":4093\"", why);
    }

    private static Func<string, string?> Lookup(string display) => name => name == "DISPLAY" ? display : null;

    private static void InternMarker(string display)
    {
        InternMarkerAndStay(display, out nint connection);
        XCloseDisplay(connection);
    }

    private static void InternMarkerAndStay(string display, out nint connection)
    {
        connection = XOpenDisplay(display);
        Assert.NotEqual(0, connection);
        Assert.NotEqual(0UL, (ulong)XInternAtom(connection, Marker, onlyIfExists: 0));
        XSync(connection, discard: 0);
    }

    private static bool MarkerExists(string display)
    {
        nint connection = XOpenDisplay(display);
        Assert.NotEqual(0, connection);
        try
        {
            return XInternAtom(connection, Marker, onlyIfExists: 1) != 0;
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(nint display, int discard);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
