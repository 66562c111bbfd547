using System.Numerics;
using Crackline.Engine.Physics;
using Crackline.Game.Play;
using Crackline.Game.Tests.Play;

namespace Crackline.Game.Tests.Drawing;

public class ScribbleTests
{
    // Across the board in jumps of 0.4 to 1.25 units a frame (40 to 120 window pixels), through walls
    // and shelves; or jitter: a hand shaking hard around a slow path, bending at every point.
    public static TheoryData<string> Strokes => new() { "fast scribble", "jitter" };

    [Theory]
    [MemberData(nameof(Strokes))]
    public void A_scribbled_body_keeps_few_pieces_and_a_bounded_physics_step(string kind)
    {
        using var play = new LevelPlay(LevelPlay.IndexOf("going-up"));
        var script = LevelScript.Stroke(Path(kind, new Random(11)), kind == "jitter" ? 30f : 50f);
        int worstContacts = 0, worstImpacts = 0, pieces = 0, framesAfter = 0;
        float frame = (float)play.Host.Options.FrameSeconds;
        for (int i = 0; i < 2500 && framesAfter < 300; i++)
        {
            PlaySession.DismissPopups();
            script.Drive(play.Host, frame);
            int impactsBefore = Physics2D.TimeOfImpactCalls;
            play.Host.Step();
            if (LevelPlay.Line?.GetComponent<Rigidbody2D>() is not { BodyType: RigidbodyType2D.Dynamic }) continue;
            framesAfter++;
            pieces = LevelPlay.Line.GetComponent<PolygonCollider2D>()!.PieceCount;
            worstContacts = Math.Max(worstContacts, Physics2D.ContactCount);
            worstImpacts = Math.Max(worstImpacts, Physics2D.TimeOfImpactCalls - impactsBefore);
        }
        int points = play.Drawing.newVerticies.Count;
        Assert.True(framesAfter >= 300, "the stroke never finished");
        Assert.True(points > 1000, $"only {points} points drawn");
        // one exact quad per segment gave ~3,100 pieces, ~5,000 contacts and ~300,000 time-of-impact computations a step
        Assert.True(pieces <= 400, $"{pieces} pieces for {points} points");
        Assert.True(worstContacts <= 1000, $"{worstContacts} contacts");
        Assert.True(worstImpacts <= 5000, $"{worstImpacts} time-of-impact computations in one frame");
    }

    private static IEnumerable<Vector2> Path(string kind, Random random)
    {
        float Next(float half) => (float)(random.NextDouble() * 2 - 1) * half;
        var at = new Vector2(0, 0.5f);
        yield return at;
        for (int i = 0; i < (kind == "jitter" ? 900 : 150); i++)
        {
            if (kind == "jitter")
            {
                // between the level's two walls, where nothing stops the line
                var centre = new Vector2(0.7f * MathF.Sin(i * 0.05f), -1.2f + 1.5f * MathF.Cos(i * 0.031f));
                at = centre + new Vector2(Next(0.5f), Next(0.5f));
            }
            else at = new Vector2(Next(2.5f), Next(4f));
            yield return at;
        }
    }
}
