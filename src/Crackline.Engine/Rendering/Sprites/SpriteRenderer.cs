using Crackline.Engine.Core;

namespace Crackline.Engine.Rendering;

/// <summary>Draws a sprite at its object's transform, tinted by its colour and its material's colour.</summary>
public sealed class SpriteRenderer : Component, IWorldRenderer
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public int SortingOrder { get; set; }
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public Material? SharedMaterial { get; set; }

    /// <summary>Multiplier written by an animator's tint curves.</summary>
    internal Color AnimationTint { get; set; } = Color.White;

    /// <summary>The colour drawn: own colour × material colour × animation tint.</summary>
    public Color DrawColor => Color * (SharedMaterial?.Color ?? Color.White) * AnimationTint;

    protected override void OnEnable() => WorldRenderers.Add(this);
    protected override void OnDisable() => WorldRenderers.Remove(this);

    void IWorldRenderer.Draw(DrawList list, in WorldToBoard view) => SpriteDrawing.Draw(this, list, view);
}
