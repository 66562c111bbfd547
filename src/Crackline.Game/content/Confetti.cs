using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Rendering;

namespace Crackline.Game.Content;

/// <summary>The win celebration: bursts of coloured paper from the top corners, shown on activation.</summary>
public static class Confetti
{
    public static GameObject Build()
    {
        var root = new GameObject("Confetti");
        foreach (var x in new[] { -2.4f, 2.4f })
        {
            var burst = new GameObject("Burst");
            burst.Transform.SetParent(root.Transform, false);
            burst.Transform.LocalPosition = new Vector3(x, 4.6f, 0);
            burst.AddComponent<ParticleSystem>();
        }
        root.SetActive(false);
        return root;
    }
}
