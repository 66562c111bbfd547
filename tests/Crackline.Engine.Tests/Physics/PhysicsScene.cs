/*
 * Builds the headless scenes that the physics tests share. Start registers the caller's build
 * action as scene 0 and loads it, so objects are created within a running host; Box and Ground are
 * meant to be called from that action or after it. The caller owns the returned host and must
 * dispose it. ContactLog, added to an object, keeps the callbacks it receives for a test to read.
 */
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Hosting;
using Crackline.Engine.Physics;

namespace Crackline.Engine.Tests.Physics;

/// <summary>Headless hosts with small physics scenes built in code.</summary>
internal static class PhysicsScene
{
    public static GameHost Start(Action build)
    {
        SceneManager.Register(0, "Physics", _ => build());
        var host = new GameHost(new HostOptions { LogToConsole = false });
        host.LoadFirstScene(0);
        return host;
    }

    public static GameHost Empty() => Start(() => { });

    public static Rigidbody2D Box(string name, Vector2 position, Vector2 size, RigidbodyType2D type = RigidbodyType2D.Dynamic)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(position, 0);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.BodyType = type;
        go.AddComponent<BoxCollider2D>().Size = size;
        return rb;
    }

    /// <summary>
    /// Has no Rigidbody2D of its own; the collider alone serves as fixed ground.
    /// </summary>
    public static BoxCollider2D Ground(string name = "ground", float top = 0)
    {
        var go = new GameObject(name);
        // The box is 1 thick, so its centre sits half a unit below the wanted surface: a top of
        // -0.875 puts it at -1.375.
        go.Transform.Position = new Vector3(0, top - 0.5f, 0);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(40, 1);
        return box;
    }
}

/// <summary>Records what the physics tells an object.</summary>
public sealed class ContactLog : Behaviour
{
    public readonly List<Collision2D> Collisions = new();
    public readonly List<Collider2D> Triggers = new();
    public int MouseDowns;
    public int Clicks;
    public Action<Collision2D>? OnCollision;

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        // Recorded before the handler runs, so a handler that reads the list finds this collision
        // in it.
        Collisions.Add(collision);
        OnCollision?.Invoke(collision);
    }

    protected override void OnTriggerEnter2D(Collider2D other) => Triggers.Add(other);
    protected override void OnMouseDown() => MouseDowns++;
    protected override void OnMouseUpAsButton() => Clicks++;
}
