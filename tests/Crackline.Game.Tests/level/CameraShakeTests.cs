/*
 * Shakes the camera in a real game scene and checks on each of 50 frames that the visible area
 * stays covered by paper.
 */
using Crackline.Engine.Core;
using Crackline.Engine.Rendering;
using Crackline.Game.Data;
using Crackline.Game.Level;
using Crackline.Game.Scenes;
using Crackline.Game.Tests.Scenes;

namespace Crackline.Game.Tests.Level;

public class CameraShakeTests
{
    [Fact]
    public void A_shaking_camera_sees_paper_to_every_edge()
    {
        using var run = new SceneRun(startScene: CracklineScenes.Game);
        run.Host.RunFrames(2);
        // Only box sprites taller than one unit count as paper sheets; half sizes turn each centre
        // into edges.
        var papers = GameObject.Find("Paper")!.GetComponentsInChildren<SpriteRenderer>()
            .Where(r => r.Sprite?.Shape == SpriteShape.Box && r.Sprite.Size.Y > 1)
            .Select(r => (at: r.Transform.Position, half: r.Sprite!.Size / 2)).ToArray();
        CameraBehaviour.Instance!.ShakeCamera();
        bool moved = false;
        for (int i = 0; i < 50; i++)
        {
            run.Host.Step();
            var view = Camera.Main!.ViewRect;
            // Guards against an empty pass: without movement the coverage check would prove
            // nothing.
            moved |= view.X != -LevelLoader.BoardHalfWidth;
            Assert.Contains(papers, p => p.at.X - p.half.X <= view.X && p.at.X + p.half.X >= view.XMax
                && p.at.Y - p.half.Y <= view.Y && p.at.Y + p.half.Y >= view.YMax);
        }
        Assert.True(moved, "the camera never moved");
    }
}
