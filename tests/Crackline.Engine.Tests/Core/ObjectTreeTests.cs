/*
 * Covers how objects are copied, kept across scene loads and parented, and how per-run values
 * start over. Host registers two scenes, loads the first and returns the running host; scene 1 is
 * built only if a test asks for it. Holder carries references, lists and a plain value so that a
 * copy made by Instantiate can be compared with its template field by field.
 */
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Hosting;

namespace Crackline.Engine.Tests.Core;

public sealed class Holder : Behaviour
{
    public GameObject? Inner;
    public GameObject? Outside;
    public List<GameObject> Parts = new();
    public List<Vector2> Points = new();
    public int Value;
    /// <summary>
    /// Tells a template, which stays at 0, from a live copy, which reaches 1.
    /// </summary>
    public int Awakes;
    protected override void Awake() => Awakes++;
}

public class ObjectTreeTests
{
    private static GameHost Host(SceneBuilder? zero = null, SceneBuilder? one = null)
    {
        // Both indexes are registered on every call, with an empty scene for an omitted builder,
        // so a test does not depend on what another one registered.
        SceneManager.Register(0, "Zero", zero ?? (_ => { }));
        SceneManager.Register(1, "One", one ?? (_ => { }));
        var host = new GameHost(new HostOptions { LogToConsole = false });
        host.LoadFirstScene(0);
        return host;
    }

    [Fact]
    public void Template_changed_at_run_time_is_copied_with_its_state_and_inner_references_remapped()
    {
        GameObject? template = null, outside = null;
        using var host = Host(_ =>
        {
            outside = new GameObject("outside");
            template = Prefab.Create("template");
            var holder = template.AddComponent<Holder>();
            var inner = new GameObject("inner");
            inner.Transform.SetParent(template.Transform);
            holder.Inner = inner;
            holder.Outside = outside;
            holder.Parts.Add(inner);
        });
        var original = template!.GetComponent<Holder>()!;
        Assert.Equal(0, original.Awakes);
        Assert.Null(GameObject.Find("template"));

        // Changed after the scene was built, so the copy must take the template's present state
        // and not the state it was created with.
        original.Value = 7;
        original.Points.Add(new Vector2(1, 2));
        var copy = GameObject.Instantiate(template);
        var h = copy.GetComponent<Holder>()!;

        Assert.True(copy.ActiveInHierarchy);
        Assert.Equal(1, h.Awakes);
        Assert.Equal(7, h.Value);
        // Inner points inside the template, so the copy must point to its own child, also within
        // the Parts list. Outside is not part of the template and stays the same object.
        Assert.Same(copy.Transform.GetChild(0).GameObject, h.Inner);
        Assert.Same(h.Inner, h.Parts[0]);
        Assert.Same(outside, h.Outside);
        Assert.NotSame(original.Points, h.Points);
        // Adding to the copy's list leaves the template with its single point, which shows the
        // lists are separate.
        h.Points.Add(Vector2.Zero);
        Assert.Single(original.Points);
        Assert.Equal(0, original.Awakes);
    }

    [Fact]
    public void Scene_load_happens_after_the_frame_and_keeps_objects_marked_with_their_children()
    {
        GameObject? kept = null, child = null, dropped = null;
        using var host = Host(_ =>
        {
            kept = new GameObject("kept");
            child = new GameObject("child");
            child.Transform.SetParent(kept.Transform);
            // Only the parent is marked; the child survives because it hangs below it.
            GameObject.DontDestroyOnLoad(kept);
            dropped = new GameObject("dropped");
        }, _ => new GameObject("fresh"));

        SceneManager.LoadScene(1);
        // LoadScene only records the request, so scene 0 stays active until the next Step has
        // finished.
        Assert.Equal(0, SceneManager.GetActiveScene().BuildIndex);
        host.Step();
        Assert.Equal(1, SceneManager.GetActiveScene().BuildIndex);
        Assert.True(dropped!.IsDestroyed);
        Assert.False(kept!.IsDestroyed);
        Assert.False(child!.IsDestroyed);
        Assert.NotNull(GameObject.Find("fresh"));
        Assert.NotNull(GameObject.Find("child"));
    }

    private static readonly PerRun<int> Counter = new(0);

    [Fact]
    public void Per_run_statics_start_again_with_each_host()
    {
        using (Host()) Counter.Value = 5;
        // The first host left 5 behind; the second must see the initial 0 again.
        using (Host()) Assert.Equal(0, Counter.Value);
    }

    [Fact]
    public void Parenting_keeps_world_pose_and_sibling_order_can_change()
    {
        using var host = Host();
        var parent = new GameObject("p");
        parent.Transform.Position = new Vector3(2, 0, 0);
        parent.Transform.Rotation = 90;
        var a = new GameObject("a");
        a.Transform.Position = new Vector3(2, 1, 0);
        a.Transform.SetParent(parent.Transform);
        // The child lies at world offset (0, 1) from a parent turned by 90 degrees. Undoing that
        // turn gives the local position (1, 0).
        Assert.Equal(1, a.Transform.LocalPosition.X, 4);
        Assert.Equal(0, a.Transform.LocalPosition.Y, 4);
        var b = new GameObject("b");
        b.Transform.SetParent(parent.Transform);
        // Moves a from index 0 to index 1, behind b.
        a.Transform.SetAsLastSibling();
        Assert.Equal(new[] { "b", "a" }, parent.Transform.Children.Select(c => c.GameObject.Name));
        Assert.Equal(1, a.Transform.GetSiblingIndex());
        parent.Transform.Position = Vector3.Zero;
        // The local position (1, 0) is kept, so with the parent at the origin the same turn gives
        // world (0, 1).
        Assert.Equal(0, a.Transform.Position.X, 4);
        Assert.Equal(1, a.Transform.Position.Y, 4);
    }
}
