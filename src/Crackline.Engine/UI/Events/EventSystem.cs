using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Input;

namespace Crackline.Engine.UI;

/// <summary>
/// The UI's pointer handling: after the frame's input is read it finds the topmost raycast target
/// under touch 0, clicks a button pressed and released over it, and sets button tints. Later
/// siblings and later canvases take the pointer first, as they draw in front.
/// </summary>
public sealed class EventSystem : IEngineSystem
{
    private readonly List<Canvas> _roots = new();
    private readonly Action _onResized = UiLayout.CheckAllSizes;
    private Button? _pressed;
    private bool _pressBeganOverUi;

    public EventSystem() => Screen.Resized += _onResized;

    /// <summary>The event system of the running app run.</summary>
    public static EventSystem? Current => Running.Value ??= Runtime.Current?.GetSystem<EventSystem>();

    // looked up often (every sound call), so kept rather than searched for
    private static readonly PerRun<EventSystem?> Running = new((EventSystem?)null);

    /// <summary>
    /// True when an active, enabled image, text or button with raycast target lies under the
    /// pointer, and for the whole of a press that began over one, its release frame included: a
    /// press on a button belongs to the UI even when the button goes away or the pointer slides
    /// off it. The desktop has one pointer: every pointer id asks about it.
    /// </summary>
    public static bool IsPointerOverGameObject(int pointerId = -1) =>
        Current is { } events && (events._pressBeganOverUi || events.GraphicUnder(InputState.MousePosition) is not null);

    /// <summary>The topmost raycast target under a board screen point (origin bottom-left), or null.</summary>
    public Graphic? GraphicUnder(Vector2 screen)
    {
        UiLayout.SortedRoots(_roots);
        var finder = new TopmostFinder(screen);
        foreach (var canvas in _roots) UiLayout.Walk(canvas, ref finder);
        _roots.Clear();
        return finder.Hit;
    }

    /// <summary>The button that would take a press at this point: the topmost target's button, if any.</summary>
    public Button? ButtonUnder(Vector2 screen) => GraphicUnder(screen)?.GetComponentInParent<Button>() is { CanClick: true } b ? b : null;

    void IEngineSystem.OnInput()
    {
        var position = InputState.MousePosition;
        var over = ButtonUnder(position);
        if (InputState.TouchCount > 0)
        {
            var touch = InputState.GetTouch(0);
            if (touch.Phase == TouchPhase.Began)
            {
                _pressed = over;
                _pressBeganOverUi = GraphicUnder(position) is not null;
            }
            else if (touch.Phase == TouchPhase.Ended)
            {
                var pressed = _pressed;
                _pressed = null;
                if (pressed is not null && pressed == over && pressed.CanClick) pressed.OnClick.Invoke();
                over = ButtonUnder(position);
            }
        }
        else
        {
            _pressed = null;
            _pressBeganOverUi = false;
        }
        UpdateTints(over);
    }

    void IEngineSystem.OnLateUpdate() => UiLayout.CheckAllSizes();

    void IEngineSystem.OnAppRunEnd() => Screen.Resized -= _onResized;

    private void UpdateTints(Button? over)
    {
        foreach (var button in Button.All)
        {
            var state = button == _pressed ? (button == over ? ButtonState.Pressed : ButtonState.Normal)
                : button == over && _pressed is null ? ButtonState.Highlighted : ButtonState.Normal;
            button.ApplyState(state);
        }
    }

    private struct TopmostFinder : IUiVisitor
    {
        private readonly Vector2 _point;
        public Graphic? Hit;

        public TopmostFinder(Vector2 point) { _point = point; Hit = null; }

        public void Visit(RectTransform rect, in UiFrame frame)
        {
            var components = rect.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Graphic { IsActiveAndEnabled: true, RaycastTarget: true } g && frame.Contains(_point))
                    Hit = g;
        }
    }
}
