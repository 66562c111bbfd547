using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Rendering;

namespace Crackline.Game.Feedback;

/// <summary>
/// The shade behind a result panel drawn among the world's sprites, below the confetti, so the
/// celebration plays in front of it; shown while the panel it sits on is shown.
/// </summary>
public sealed class WorldDim : Behaviour
{
    /// <summary>Below the confetti's sorting order (40).</summary>
    public const int SortingOrder = 35;
    public Color color = new(0.08f, 0.08f, 0.12f, 0.72f);
    /// <summary>Thrown again the first frame the panel is seen, so it plays in front of the dim (after any ad the panel opened with).</summary>
    public GameObject? confetti;
    private GameObject? _shade;
    private bool _seen;

    protected override void OnEnable()
    {
        if (!_shade.IsAlive())
        {
            _shade = new GameObject("WorldDim");
            var sprite = _shade.AddComponent<SpriteRenderer>();
            // Far larger than the board, so a camera shake never shows its edge.
            sprite.Sprite = Sprite.Box("world-dim", new Vector2(40, 60), Color.White);
            sprite.Color = color;
            sprite.SortingOrder = SortingOrder;
        }
        _shade!.SetActive(true);
        _seen = false;
    }

    protected override void Update()
    {
        if (_seen) return;
        _seen = true;
        var paper = confetti ?? Level.LevelManager.Instance?.Confetti;
        if (paper is null) return;
        paper.SetActive(false);
        paper.SetActive(true);
    }

    protected override void OnDisable()
    {
        if (_shade.IsAlive()) _shade!.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (_shade.IsAlive()) Destroy(_shade!);
    }

    public bool Showing => _shade.IsAlive() && _shade!.ActiveSelf;
}
