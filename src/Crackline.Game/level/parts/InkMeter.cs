/*
 * Polls the level's drawing manager each frame and shows the bar only while an active drawing has
 * a budget to spend, then sizes, places and tints the fill by the share of ink left.
 */
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Rendering;
using Crackline.Game.Drawing;

namespace Crackline.Game.Level.Parts;

/// <summary>A bar over the board, shown while the stroke is drawn, that empties as the ink is used.</summary>
public sealed class InkMeter : Behaviour
{
    public StrokeRules? rules;
    public Transform? fill;
    public SpriteRenderer? fillLook;
    public float width = 3f;

    /// <summary>Share of the budget left, 0 to 1.</summary>
    public float left = 1f;

    private static readonly Color Full = Color.FromHex("#3D8BD9");
    private static readonly Color Empty = Color.FromHex("#E15554");

    protected override void Update()
    {
        var drawing = LevelManager.Instance?.drawingManager;
        bool shown = rules is { HasBudget: true } && drawing is { prepareDrawFinish: true } && drawing.GameObject.ActiveInHierarchy;
        // Only the children are switched, so this object stays active and Update can show them
        // again.
        foreach (var child in Transform.Children) child.GameObject.SetActive(shown);
        if (!shown) return;
        left = Math.Clamp(1f - rules!.Count(drawing!.newVerticies) / rules.inkBudget, 0f, 1f);
        if (fill is not null)
        {
            fill.LocalScale = new Vector3(MathF.Max(left, 0.001f), 1, 1);
            // Keeps the left end still as the bar shrinks: with width 3 and half left, the centre
            // moves to -0.75 and the left end stays at -1.5.
            fill.LocalPosition = new Vector3(-width / 2 * (1 - left), 0, 0);
        }
        if (fillLook is not null) fillLook.Color = Color.Lerp(Empty, Full, left);
    }
}
