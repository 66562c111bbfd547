using Crackline.Engine.Desktop;
using Crackline.Engine.Raylib.Window;

namespace Crackline.Engine.Raylib.Tests.Window;

public class WindowPlacementTests
{
    [Theory]
    [InlineData(1366, 768, 387, 688)]
    [InlineData(1920, 1080, 540, 960)]
    [InlineData(2560, 1440, 540, 960)]
    [InlineData(800, 600, 292, 520)]
    public void The_first_window_is_the_largest_portrait_that_fits_the_work_area(int screenWidth, int screenHeight, int width, int height)
    {
        var area = WindowPlacement.WorkAreaOf(new WindowBounds(0, 0, screenWidth, screenHeight));
        var fitted = WindowPlacement.Fit(area, 540, 960);
        Assert.Equal((width, height), (fitted.Width, fitted.Height));
        Assert.InRange(fitted.X, area.X, area.X + area.Width - fitted.Width);
        Assert.InRange(fitted.Y, area.Y, area.Y + area.Height - fitted.Height);
    }

    public static TheoryData<WindowBounds, WindowBounds> Remembered => new()
    {
        // on the screen: kept as it was
        { new(200, 60, 387, 688), new(200, 60, 387, 688) },
        // mostly off to the right, but its title bar is still reachable: kept
        { new(1200, 60, 387, 688), new(1200, 60, 387, 688) },
        // on a monitor that is gone: pulled back, same size
        { new(3000, 60, 387, 688), new(979, 40, 387, 688) },
        // above the top
        { new(200, -900, 387, 688), new(200, 40, 387, 688) },
        // taller than the screen now: shrunk into it
        { new(-2000, 0, 540, 960), new(0, 40, 540, 688) },
    };

    [Theory]
    [MemberData(nameof(Remembered))]
    public void A_remembered_place_off_the_screen_is_pulled_back_into_the_work_area(WindowBounds saved, WindowBounds expected)
    {
        var area = WindowPlacement.WorkAreaOf(new WindowBounds(0, 0, 1366, 768));
        Assert.Equal(expected, WindowPlacement.Restore(saved, [area]));
    }

    [Fact]
    public void A_place_on_a_second_monitor_is_kept()
    {
        var left = WindowPlacement.WorkAreaOf(new WindowBounds(0, 0, 1366, 768));
        var right = WindowPlacement.WorkAreaOf(new WindowBounds(1366, 0, 1920, 1080));
        var saved = new WindowBounds(2000, 100, 540, 960);
        Assert.Equal(saved, WindowPlacement.Restore(saved, [left, right]));
    }
}
