using Crackline.Engine.Core;

namespace Crackline.Engine.Rendering;

/// <summary>Draws a sprite at its object's transform, tinted by its colour and its material's colour.</summary>
public sealed class SpriteRenderer : Component, IWorldRenderer
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public int SortingOrder
    {
        get => _sortingOrder;
        set { _sortingOrder = value; WorldRenderers.Reorder(this); }
    }
    private int _sortingOrder;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public Material? SharedMaterial { get; set; }

    /// <summary>Multiplier written by an animator's tint curves.</summary>
    internal Color AnimationTint { get; set; } = Color.White;

    /// <summary>The colour drawn: own colour × material colour × animation tint.</summary>
    public Color DrawColor => Color * (SharedMaterial?.Color ?? Color.White) * AnimationTint;

    /// <summary>The chain on the parent that draws this sprite, or null when it is drawn on its own.</summary>
    internal DotChain? ChainedTo { get; private set; }

    protected override void OnEnable()
    {
        if (Transform.Parent?.GameObject.GetComponent<DotChain>() is { Enabled: true } chain && chain.GameObject.ActiveInHierarchy)
        {
            ChainedTo = chain;
            chain.Adopt(this);
        }
        else WorldRenderers.Add(this);
    }

    protected override void OnDisable()
    {
        if (ChainedTo is { } chain) chain.Release(this);
        else WorldRenderers.Remove(this);
        ChainedTo = null;
    }

    void IWorldRenderer.Draw(DrawList list, in WorldToBoard view) => SpriteDrawing.Draw(this, list, view);
}
