using static Raylib_cs.Raylib;

namespace Crackline.Engine.Raylib.Capture;

/// <summary>Writes the window's current back buffer as a PNG; call after drawing, before the frame is presented.</summary>
internal static class ScreenCapture
{
    /// <summary>Writes the picture to <paramref name="path"/> (absolute); false when it could not be written.</summary>
    public static bool WritePng(string path)
    {
        // TakeScreenshot would write relative to the working directory; export to the exact path instead
        string full = Path.GetFullPath(path);
        string? folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var image = LoadImageFromScreen();
        try
        {
            return ExportImage(image, full);
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
