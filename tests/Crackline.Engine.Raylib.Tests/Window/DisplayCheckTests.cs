/*
 * Checks that on Linux a window is refused when neither display variable has a value, with advice
 * in the message, and that either variable alone is enough.
 */
using Crackline.Engine.Raylib.Window;

namespace Crackline.Engine.Raylib.Tests.Window;

public class DisplayCheckTests
{
    [Theory]
    [InlineData(null, null, false)]
    [InlineData("", "", false)]
    [InlineData(":13", null, true)]
    [InlineData(null, "wayland-0", true)]
    public void Without_a_display_the_window_is_refused_pointing_to_headless_and_xvfb(string? display, string? wayland, bool opens)
    {
        // On other systems the test returns here and passes without checking anything.
        if (!OperatingSystem.IsLinux()) return;
        string? problem = DisplayCheck.Problem(name => name switch { "DISPLAY" => display, "WAYLAND_DISPLAY" => wayland, _ => null });
        Assert.Equal(opens, problem is null);
        if (problem is null) return;
        Assert.Contains("--headless", problem);
        Assert.Contains("xvfb-run", problem);
    }
}
