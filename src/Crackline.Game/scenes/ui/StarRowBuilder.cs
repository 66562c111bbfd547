/*
 * Builds a row of three unlit stars and returns its StarRow component, which holds the images and
 * the unlit colour so that the stars can be recoloured later.
 */
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Rendering;
using Crackline.Engine.UI;
using Crackline.Game.Chapters;
using static Crackline.Game.Scenes.UI.UiKit;

namespace Crackline.Game.Scenes.UI;

internal static class StarRowBuilder
{
    /// <summary>Three stars side by side, centred at a point of the parent's middle; a rise lifts the middle one.</summary>
    public static StarRow Build(string name, Transform parent, Vector2 centre, float size, float step, Color unlit, float rise = 0, float middleSize = 0)
    {
        // Wide enough for the outer stars' edges: size 78 and step 96 give 2 * 96 + 78 = 270.
        var rect = Place(name, parent, new Vector2(0.5f), centre, new Vector2(step * 2 + size, size + rise));
        var row = rect.GameObject.AddComponent<StarRow>();
        row.unlit = unlit;
        row.stars = new Image[3];
        for (int i = 0; i < 3; i++)
        {
            // A middle size of 0 means the middle star is as large as its neighbours.
            float s = i == 1 && middleSize > 0 ? middleSize : size;
            // With step 96 the centres lie at x = -96, 0 and 96; only the middle star gets the
            // rise.
            var star = Place("Star" + (i + 1), rect, new Vector2(0.5f), new Vector2((i - 1) * step, i == 1 ? rise : 0), new Vector2(s, s));
            row.stars[i] = Fill(star, unlit, Star);
            row.stars[i].RaycastTarget = false;
        }
        return row;
    }
}
