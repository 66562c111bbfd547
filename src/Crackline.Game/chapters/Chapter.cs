using Crackline.Engine.Rendering;

namespace Crackline.Game.Chapters;

/// <summary>A run of consecutive levels, by index in play order, under one name and accent colour.</summary>
public sealed record Chapter(string Name, Color Accent, int First, int Count)
{
    public int End => First + Count;

    public bool Holds(int level) => level >= First && level < End;
}
