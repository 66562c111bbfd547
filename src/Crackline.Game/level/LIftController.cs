/*
 * Moves a platform back and forth along one axis once move is set, by startmovement at Start or by
 * the first tap. Update advances the position by speed times frame time and turns round at the
 * limits through the four direction methods, which keep flags and sprite in step. Lines that touch
 * the lift become its children and travel with it.
 */
using Crackline.Engine.Core;
using Crackline.Engine.Physics;
using Crackline.Engine.Rendering;

namespace Crackline.Game.Level;

/// <summary>A lift that shuttles between two limits and carries the drawn lines resting on it.</summary>
public class LIftController : Behaviour, ITapTarget
{
    public Sprite? verticalUp, verticalDown, horizontalLeft, HorizontalRight;
    public bool Horizontal;
    public bool vertical;
    public bool startmovement;
    /// <summary>World coordinates on the axis of travel.</summary>
    public float upperLimit, LowerLimit;
    /// <summary>World units per second.</summary>
    public float speed;
    public GameObject? hand;
    public SpriteRenderer? renderer;
    /// <summary>
    /// Direction of travel. With neither flag of the active axis set, Update moves nothing, so a
    /// starting direction must be set from outside.
    /// </summary>
    public bool left, right, up, down;
    public bool move;
    public bool ignoreLine;

    public bool WaitingForTap => !move;

    protected override void Start()
    {
        renderer = GetComponent<SpriteRenderer>();
        if (startmovement) move = true;
    }

    protected override void OnMouseUpAsButton()
    {
        if (move) return;
        move = true;
        StopHandTutorial();
    }

    public void moveleft() { left = true; right = false; SetSprite(horizontalLeft); }
    public void moveRight() { left = false; right = true; SetSprite(HorizontalRight); }
    public void moveup() { up = true; down = false; SetSprite(verticalUp); }
    public void MoveDown() { up = false; down = true; SetSprite(verticalDown); }

    private void SetSprite(Sprite? sprite)
    {
        if (renderer is not null && sprite is not null) renderer.Sprite = sprite;
    }

    protected override void Update()
    {
        if (!move) return;
        float step = speed * Time.DeltaTime;
        var p = Transform.Position;
        // Horizontal wins if both axis flags are set.
        if (Horizontal)
        {
            if (left)
            {
                p.X -= step;
                // Turning here sets right, so the next block runs in the same frame and takes the
                // step back. With LowerLimit -2, X -1.95 and step 0.1, X goes to -2.05 and returns
                // to -1.95. A turn at upperLimit takes effect on the next frame.
                if (p.X < LowerLimit) moveRight();
            }
            if (right)
            {
                p.X += step;
                if (p.X > upperLimit) moveleft();
            }
        }
        else if (vertical)
        {
            if (up)
            {
                p.Y += step;
                if (p.Y >= upperLimit) MoveDown();
            }
            if (down)
            {
                p.Y -= step;
                if (p.Y <= LowerLimit) moveup();
            }
        }
        Transform.Position = p;
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (ignoreLine || !collision.GameObject.CompareTag("Line")) return;
        // As a child, the line follows each change of the lift's position; nothing in this class
        // detaches it.
        collision.GameObject.Transform.SetParent(Transform, true);
    }

    public void ShowHandTutorial() => hand?.SetActive(true);

    public void StopHandTutorial() => hand?.SetActive(false);
}
