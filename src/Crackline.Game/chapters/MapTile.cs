/*
 * Paints a tile on demand: Show turns a state, a star count and an accent into colours and visible
 * parts, skipping each part reference that is null.
 */
using Crackline.Engine.Core;
using Crackline.Engine.Rendering;
using Crackline.Engine.UI;

namespace Crackline.Game.Chapters;

/// <summary>One level on the chapter map: its number, its stars, and whether it is won, next or locked.</summary>
public sealed class MapTile : Behaviour
{
    public int level;
    public Image? fill;
    public Text? number;
    public Text? caption;
    public StarRow? stars;

    public TileState State { get; private set; }

    public void Show(TileState state, int starCount, Color accent)
    {
        State = state;
        if (fill is not null) fill.Color = state switch
        {
            TileState.Won => accent,
            TileState.Current => Color.White,
            _ => new Color(0.82f, 0.82f, 0.84f),
        };
        // The current tile swaps the won tile's colours, accent on white instead of white on
        // accent, so the number contrasts with its fill.
        if (number is not null) number.Color = state switch
        {
            TileState.Won => Color.White,
            TileState.Current => accent,
            _ => new Color(0.6f, 0.6f, 0.64f),
        };
        caption?.GameObject.SetActive(state == TileState.Current);
        stars?.GameObject.SetActive(state == TileState.Won);
        stars?.Show(starCount);
    }
}
