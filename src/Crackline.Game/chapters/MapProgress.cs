namespace Crackline.Game.Chapters;

public enum TileState { Locked, Current, Won }

/// <summary>What the chapter map shows of a level, from the saved level alone: the number of levels completed.</summary>
public static class MapProgress
{
    /// <summary>Levels below the saved one are won; the saved one is played next; once play has looped, every level is won.</summary>
    public static TileState StateOf(int level, int saved, int loop)
    {
        if (saved < 0) return level == Current(saved, loop) ? TileState.Current : TileState.Locked;
        if (saved >= loop) return level == saved % loop ? TileState.Current : TileState.Won;
        return level < saved ? TileState.Won : level == saved ? TileState.Current : TileState.Locked;
    }

    /// <summary>The level Play starts: the saved one, wrapped over the loop.</summary>
    public static int Current(int saved, int loop) => ((saved % loop) + loop) % loop;
}
