/*
 * Builds the paper bursts for a win under one root object: for each of two mirrored corners, one
 * particle system per colour, parented to the root. Build returns the root inactive, and the
 * caller shows the celebration by activating it.
 */
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Rendering;

namespace Crackline.Game.Feedback;

/// <summary>The win celebration: bursts of coloured paper thrown up from both lower corners, shown on activation.</summary>
public static class Confetti
{
    private static readonly string[] Colours = { "#E63946", "#F4A100", "#2A9D4B", "#1D7FD6", "#9B5DE5", "#FF6FB5" };

    public static GameObject Build()
    {
        var root = new GameObject("Confetti");
        // The two sides share height and settings; x and tilt only change sign.
        foreach (var (x, tilt) in new[] { (-2.6f, -28f), (2.6f, 28f) })
        {
            for (int i = 0; i < Colours.Length; i++)
            {
                var burst = new GameObject("Burst");
                burst.Transform.SetParent(root.Transform, false);
                burst.Transform.LocalPosition = new Vector3(x, -2.2f, 0);
                burst.Transform.LocalRotation = tilt;
                var paper = burst.AddComponent<ParticleSystem>();
                // Each system is given a single start colour, so every colour needs its own burst.
                var colour = Color.FromHex(Colours[i]);
                paper.Sprite = Sprite.Box("confetti", new Vector2(1f, 0.55f), Color.White);
                paper.Shape = EmissionShape.Cone;
                paper.ConeAngle = 22f;
                // Counted per system: two corners times six colours times 14 makes 168 pieces.
                paper.BurstCount = 14;
                (paper.SpeedMin, paper.SpeedMax) = (5f, 9f);
                (paper.LifetimeMin, paper.LifetimeMax) = (1.6f, 2.6f);
                (paper.StartSize, paper.EndSize) = (0.13f, 0.1f);
                (paper.StartColor, paper.EndColor) = (colour, colour.WithAlpha(0.2f));
                paper.GravityModifier = 0.6f;
                paper.SortingOrder = 40;
            }
        }
        root.SetActive(false);
        return root;
    }
}
