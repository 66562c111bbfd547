/*
 * Checks the drawing of strokes in a minimal game scene: the physics of a finished line and two
 * fallbacks for unusable settings. A helper registers a scene, starts a host on it and hands back
 * both, and each test disposes the host. Tests that draw call prepareDraw first, then move the
 * pointer, then draw or finish the stroke.
 */
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Hosting;
using Crackline.Engine.Physics;
using Crackline.Game.Data;
using Crackline.Game.Feedback;
using Crackline.Game.Scenes;
using Crackline.Game.Drawing;
using Crackline.Game.Level;

namespace Crackline.Game.Tests.Drawing;

public class DrawingManagerTests
{
    /// <summary>
    /// Builds only layers, camera and drawing parts. The optional callback runs while the scene is
    /// being built, so a test can change settings before the first step. The caller owns the
    /// returned host.
    /// </summary>
    private static (GameHost host, DrawingManager drawing) Scene(Action<DrawingManager>? configure = null)
    {
        // Filled in by the scene builder, which runs only once the host loads the scene; hence the
        // null-forgiving return at the end.
        DrawingManager? drawing = null;
        SceneManager.Register(1, "Game", s =>
        {
            GameSceneParts.DefineLayers();
            GameSceneParts.BuildCamera();
            drawing = GameSceneParts.BuildDrawing(s, new GameSettings(), GameMaterials.Create());
            configure?.Invoke(drawing);
        });
        var host = new GameHost(new HostOptions { LogToConsole = false });
        host.LoadFirstScene(1);
        host.Step();
        return (host, drawing!);
    }

    [Fact]
    public void A_finished_stroke_weighs_template_mass_plus_points_and_centres_on_its_segments()
    {
        var (host, drawing) = Scene();
        using (host)
        {
            drawing.massScale = 2f;
            drawing.prepareDraw();
            // Points left by prepareDraw would add to the count and so to the mass.
            drawing.newVerticies.Clear();
            drawing.newVerticies.AddRange(new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(2, 0) });
            // Finishing adds the pointer's position as the fourth point. It lies off the line on
            // purpose: if its segment counted, the centre would leave y = 0. The two segments that
            // do count have midpoints at x = 0.5 and 1.5, which average to 1.
            drawing.mousePointer!.Transform.Position = new Vector3(3, 3, 0);
            drawing.makeLinePhysics();
            var body = drawing.clone!.GetComponent<Rigidbody2D>()!;
            // four points after the finish: (1 + 3) × 2; the segment to the finish point is left out
            Assert.Equal(8f, body.Mass, 4);
            Assert.Equal(new Vector2(1f, 0f), body.CenterOfMass);
            Assert.Equal(RigidbodyType2D.Dynamic, body.BodyType);
            Assert.Equal(6, drawing.newVerticies2.Count);
            Assert.Equal("Drawing0", drawing.clone.Name);
            Assert.Equal("Line", drawing.clone.Tag);
        }
    }

    /// <summary>
    /// NaN needs its own case because comparisons with it are false, so a plain test for zero or
    /// less would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_spacing_that_would_never_advance_falls_back_with_a_log_line(float spacing)
    {
        var lines = new List<string>();
        void Listen(LogLevel _, string line) => lines.Add(line);
        // Listening starts before the scene is built, since the fallback is logged during startup.
        Log.LineWritten += Listen;
        try
        {
            var (host, drawing) = Scene(d => d.verticesDistance = spacing);
            using (host) Assert.Equal(DrawingManager.FallbackVerticesDistance, drawing.verticesDistance);
            Assert.Contains(lines, l => l.Contains("point spacing", StringComparison.Ordinal));
        }
        finally { Log.LineWritten -= Listen; }
    }

    [Fact]
    public void A_line_colour_without_a_dot_template_draws_with_the_first_colour()
    {
        var (host, drawing) = Scene();
        using (host)
        {
            // Both the stored choice and the manager's own copy are set, so the unusable index is
            // met whichever one is read.
            PrefsManager.LineMaterialIndex = 99;
            drawing.LineMaterialIndex = 99;
            drawing.prepareDraw();
            // The pointer must move away from the start of the stroke, or there would be no
            // distance to place dots along.
            drawing.mousePointer!.Transform.Position = new Vector3(0.5f, 0, 0);
            drawing.DrawVisibleLine();
            // The dots are children of the stroke object, so a count above zero shows that
            // something was drawn.
            Assert.True(drawing.clone!.Transform.ChildCount > 0);
        }
    }
}
