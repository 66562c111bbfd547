namespace Crackline.Engine.Rendering;

/// <summary>The game's TrueType faces; the backend loads them from the assets' fonts folder.</summary>
public enum FontFace { Regular, Bold }

/// <summary>Where each face's file lives, relative to the assets folder.</summary>
public static class Fonts
{
    public static string RelativePath(FontFace face) => face switch
    {
        FontFace.Bold => Path.Combine("fonts", "DejaVuSans-Bold.ttf"),
        _ => Path.Combine("fonts", "DejaVuSans.ttf"),
    };
}

/// <summary>Horizontal and vertical placement of text inside its box.</summary>
public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}
