using System.Numerics;
using Crackline.Engine.Core;

namespace Crackline.Game.Level;

/// <summary>Moves the tutorial hand along the level's stroke, over and over, while it shows.</summary>
public class TutorialPath : Behaviour
{
    public Vector2[] points = Array.Empty<Vector2>();
    /// <summary>World units per second.</summary>
    public float speed = 2f;
    private float _travelled;

    protected override void OnEnable() => _travelled = 0;

    protected override void Update()
    {
        if (points.Length < 2) return;
        _travelled += speed * Time.DeltaTime;
        float total = 0;
        for (int i = 1; i < points.Length; i++) total += Vector2.Distance(points[i - 1], points[i]);
        if (total <= 0) return;
        float along = _travelled % (total + 0.5f);
        for (int i = 1; i < points.Length; i++)
        {
            float seg = Vector2.Distance(points[i - 1], points[i]);
            if (along <= seg && seg > 0)
            {
                var p = Vector2.Lerp(points[i - 1], points[i], along / seg);
                Transform.LocalPosition = new Vector3(p, 0);
                return;
            }
            along -= seg;
        }
    }
}
