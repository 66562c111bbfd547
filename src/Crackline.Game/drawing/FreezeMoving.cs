/*
 * Each frame copies one shared flag, freeze, onto the body type of the object it sits on, but only
 * while the DrawingManager found by name at start has freezeWhileDrawing set.
 */
using Crackline.Engine.Core;
using Crackline.Engine.Physics;

namespace Crackline.Game.Drawing;

/// <summary>Holds a body still while the finger is down, when the drawing manager asks for it.</summary>
public class FreezeMoving : Behaviour
{
    public static bool freeze
    {
        get => Freeze.Value;
        set => Freeze.Value = value;
    }
    private static readonly PerRun<bool> Freeze = new(false);

    public Rigidbody2D? rigiThis;
    public GameObject? drawingManager;

    protected override void Start()
    {
        rigiThis = GetComponent<Rigidbody2D>();
        drawingManager = GameObject.Find("DrawingManager");
    }

    protected override void Update()
    {
        if (drawingManager is null || rigiThis is null) return;
        // With freezeWhileDrawing off the body type is left as it stands, not put back to Dynamic.
        if (drawingManager.GetComponent<DrawingManager>() is not { freezeWhileDrawing: true }) return;
        rigiThis.BodyType = freeze ? RigidbodyType2D.Static : RigidbodyType2D.Dynamic;
    }
}
