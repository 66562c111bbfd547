using Crackline.Engine.Core;
using Crackline.Engine.Rendering;

namespace Crackline.Engine.UI;

/// <summary>Colour multipliers of a button's target graphic in each state.</summary>
public readonly record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Disabled)
{
    public static readonly ColorBlock Default = new(Color.White, new Color(0.96f, 0.96f, 0.96f), new Color(0.78f, 0.78f, 0.78f), new Color(0.78f, 0.78f, 0.78f, 0.5f));
}

public enum ButtonState { Normal, Highlighted, Pressed, Disabled }

/// <summary>
/// Calls its click listeners when the pointer is pressed and released over it (the same button,
/// topmost under the pointer, interactable, active and enabled). Tints its target graphic by state.
/// </summary>
public sealed class Button : Component
{
    private static readonly PerRun<List<Button>> EnabledOnes = new(() => new List<Button>());

    public ButtonClickedEvent OnClick { get; private set; } = new();

    public bool Interactable { get; set; } = true;

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>The graphic tinted by state; the object's own graphic when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public ButtonState State { get; private set; }

    internal static List<Button> All => EnabledOnes.Value;

    /// <summary>Interactable, active and enabled: a press on it can click.</summary>
    public bool CanClick => Interactable && IsActiveAndEnabled;

    protected override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    protected override void OnEnable() => EnabledOnes.Value.Add(this);

    protected override void OnDisable()
    {
        EnabledOnes.Value.Remove(this);
        ApplyState(ButtonState.Normal);
    }

    internal void ApplyState(ButtonState state)
    {
        State = Interactable ? state : ButtonState.Disabled;
        if (TargetGraphic is not { } g || g.IsDestroyed) return;
        g.StateTint = State switch
        {
            ButtonState.Highlighted => Colors.Highlighted,
            ButtonState.Pressed => Colors.Pressed,
            ButtonState.Disabled => Colors.Disabled,
            _ => Colors.Normal,
        };
    }
}
