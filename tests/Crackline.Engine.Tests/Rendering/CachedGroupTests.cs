/*
 * Steps a headless host frame by frame and compares the cached groups in successive draw lists,
 * for a chain of dots and for a line renderer. Groups copies each group of a frame into a
 * Snapshot, and Grew then checks one snapshot against the next. The tests assert both halves of
 * the contract: growth at the end keeps the revision, while a removal, an earlier edit or a
 * recolour changes it. A snapshot must be taken after each step, because the comparison is between
 * neighbouring frames.
 */
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Hosting;
using Crackline.Engine.Rendering;

namespace Crackline.Engine.Tests.Rendering;

/// <summary>
/// The backend keeps a cached group drawn and adds only what it gained, so a group must keep its promise:
/// while its revision stands, each frame's group is the last one grown at its end.
/// </summary>
public class CachedGroupTests
{
    private static readonly Sprite Dot = Sprite.Circle("dot", 0.2f, Color.White);

    /// <summary>
    /// Vertex arrays are copied in here, so a snapshot can be held across a step and compared with
    /// what the next frame draws.
    /// </summary>
    private sealed record Snapshot(int Revision, Matrix3x2 Transform, List<(DrawKind Kind, Vector2 At, Vector2 Size, LineVertex[] Points)> Commands);

    /// <summary>
    /// A group command is a header: the GroupCount commands that follow it are its contents. A
    /// header at index 3 with a count of 2 therefore owns commands 4 and 5.
    /// </summary>
    private static List<Snapshot> Groups(DrawList list)
    {
        var groups = new List<Snapshot>();
        var all = list.Commands;
        for (int i = 0; i < all.Length; i++)
        {
            if (all[i].Kind != DrawKind.Group) continue;
            var commands = new List<(DrawKind, Vector2, Vector2, LineVertex[])>();
            for (int j = i + 1; j <= i + all[i].GroupCount; j++)
                commands.Add((all[j].Kind, all[j].Position, all[j].Size, list.VerticesOf(all[j]).ToArray()));
            groups.Add(new Snapshot(all[i].Cache!.Revision, all[i].Transform, commands));
        }
        return groups;
    }

    // the last frame's commands up to its last strip stand; that strip keeps its points but the last
    private static void Grew(Snapshot before, Snapshot after)
    {
        // With no strip in the earlier group this is -1, so the count check passes trivially, the
        // loop does nothing and the method returns before indexing.
        int last = before.Commands.FindLastIndex(c => c.Kind == DrawKind.LineStrip);
        Assert.True(after.Commands.Count >= last + 1);
        for (int i = 0; i < last; i++)
        {
            Assert.Equal(before.Commands[i].Kind, after.Commands[i].Kind);
            Assert.Equal(before.Commands[i].At, after.Commands[i].At);
            Assert.Equal(before.Commands[i].Size, after.Commands[i].Size);
            Assert.Equal(before.Commands[i].Points, after.Commands[i].Points);
        }
        if (last < 0) return;
        var was = before.Commands[last].Points;
        var now = after.Commands[last].Points;
        Assert.Equal(DrawKind.LineStrip, after.Commands[last].Kind);
        Assert.True(now.Length >= was.Length);
        // The last point is exempt because it may still move or be joined differently once another
        // follows. For a strip of five points, the first four must match exactly and the fifth is
        // free.
        Assert.Equal(was[..^1], now[..(was.Length - 1)]);
    }

    // a zigzag of sharp turns, then loops that cross themselves and double back
    public static TheoryData<string> Paths => new() { "zigzag", "loops" };

    /// <summary>
    /// The zigzag moves 0.12 along x per point and turns every five: y climbs from 0 to 0.48,
    /// reaches 0.6 at i = 5 and is back at 0 at i = 10. The loops turn 0.35 radians per point,
    /// about 18 points a round, widen slowly in x, and change sign every 20 points, which throws
    /// the path to the opposite side.
    /// </summary>
    private static Vector2 PathPoint(string path, int i) => path == "zigzag"
        ? new Vector2(-2 + 0.12f * i, (i / 5) % 2 == 0 ? 0.12f * (i % 5) : 0.6f - 0.12f * (i % 5))
        : new Vector2(MathF.Cos(i * 0.35f) * (1 + 0.01f * i), MathF.Sin(i * 0.35f)) * (i % 40 < 20 ? 1 : -1);

    [Theory]
    [MemberData(nameof(Paths))]
    public void A_dot_chain_only_grows_at_its_end_while_drawn_and_its_space_maps_onto_the_dots(string path)
    {
        DotChain? chain = null;
        using var host = Hosts.Start(() =>
        {
            new GameObject("Camera").AddComponent<Camera>().OrthographicSize = 4.8f;
            var line = new GameObject("line");
            // The offset and the 25 degree turn make the later position check meaningful: group
            // points left in local space would not land on the dots.
            line.Transform.Position = new Vector3(0.3f, -0.4f, 0);
            line.Transform.Rotation = 25;
            chain = line.AddComponent<DotChain>();
            chain.Lead = new Vector3(PathPoint(path, 0), 0);
        });
        var dots = new List<GameObject>();
        List<Snapshot>? before = null;
        for (int i = 1; i <= 60; i++)
        {
            var dot = new GameObject("dot" + i);
            // Passing false keeps the local values instead of the world ones, so the path is laid
            // out in the chain's own space.
            dot.Transform.SetParent(chain!.Transform, false);
            dot.Transform.LocalPosition = new Vector3(PathPoint(path, i), 0);
            dot.AddComponent<SpriteRenderer>().Sprite = Dot;
            dots.Add(dot);
            host.Step();
            var now = Groups(RenderSystem.Current!.Frame);
            Assert.Equal(2, now.Count);
            // The first frame has no predecessor, so comparison starts with the second dot. Both
            // groups of the chain have to hold their revision.
            if (before is not null)
                for (int g = 0; g < 2; g++)
                {
                    Assert.Equal(before[g].Revision, now[g].Revision);
                    Grew(before[g], now[g]);
                }
            before = now;
        }
        // the group's points, through its transform, are where the dots are on the board
        var view = new WorldToBoard(Camera.Main);
        var fill = before![1];
        var drawn = fill.Commands.Where(c => c.Kind == DrawKind.LineStrip).SelectMany(c => c.Points).Select(v => Vector2.Transform(v.Position, fill.Transform)).ToList();
        // Only nearness to some strip point is asked, within a hundredth of a board pixel, so the
        // strips may hold more points than there are dots.
        foreach (var dot in dots)
            Assert.Contains(drawn, p => Vector2.Distance(p, view.ToBoard(dot.Transform.Position)) < 1e-2f);

        // a dot taken away, or a new colour, is a change the kept picture cannot follow
        GameObject.Destroy(dots[^1]);
        host.Step();
        host.Step();
        var afterRemoval = Groups(RenderSystem.Current!.Frame);
        Assert.NotEqual(before[1].Revision, afterRemoval[1].Revision);
        foreach (var dot in dots.SkipLast(1)) dot.GetComponent<SpriteRenderer>()!.Color = Color.Red;
        host.Step();
        Assert.NotEqual(afterRemoval[0].Revision, Groups(RenderSystem.Current!.Frame)[0].Revision);
    }

    [Fact]
    public void A_line_of_one_width_and_colour_keeps_its_revision_while_it_grows_and_moving_an_earlier_point_changes_it()
    {
        LineRenderer? line = null;
        using var host = Hosts.Start(() =>
        {
            new GameObject("Camera").AddComponent<Camera>().OrthographicSize = 4.8f;
            line = new GameObject("line").AddComponent<LineRenderer>();
            line.UseWorldSpace = false;
            line.Transform.Position = new Vector3(1, 1, 0);
            line.SetPositions(new[] { Vector3.Zero, Vector3.UnitX });
        });
        host.Step();
        var before = Groups(RenderSystem.Current!.Frame).Single();
        // The board centre is (270, 480) and an orthographic size of 4.8 gives 100 pixels per
        // unit, so a local zero on a line at (1, 1) lands at (270 + 100, 480 - 100).
        Assert.True(Vector2.Distance(new Vector2(370, 380), Vector2.Transform(before.Commands[0].Points[0].Position, before.Transform)) < 1e-3f);
        // Grows the line from two points to six, one per frame. Each new point is set twice before
        // the step, so only its second position is ever drawn.
        for (int i = 2; i < 6; i++)
        {
            line!.PositionCount = i + 1;
            line.SetPosition(i, new Vector3(i, i % 2, 0));
            // the newest point may still move
            line.SetPosition(i, new Vector3(i, i % 2 + 0.5f, 0));
            host.Step();
            var now = Groups(RenderSystem.Current!.Frame).Single();
            Assert.Equal(before.Revision, now.Revision);
            Grew(before, now);
            before = now;
        }
        // The changes accumulate on the same line: an inner point moves, then six points are cut
        // to three, then both ends turn red. Each is compared with the frame just before it, so
        // every one must alter the revision by itself.
        var cases = new Action[] { () => line!.SetPosition(1, new Vector3(1, 2, 0)), () => line!.PositionCount = 3, () => line!.StartColor = line.EndColor = Color.Red };
        foreach (var change in cases)
        {
            change();
            host.Step();
            var now = Groups(RenderSystem.Current!.Frame).Single();
            Assert.NotEqual(before.Revision, now.Revision);
            before = now;
        }
    }
}
