/*
 * Fills the board with the clear colour, then walks the commands in list order, so later ones
 * cover earlier ones. Command positions are relative to the board, and boardOrigin is added on the
 * way to the canvas. BeginFrame and EndFrame must bracket the walk, because EndFrame unloads the
 * picture of each group not drawn since BeginFrame.
 */
using System.Numerics;
using Crackline.Engine.Rendering;

namespace Crackline.Engine.Raylib.Rendering;

/// <summary>Draws a frame's draw list on the board, offset to where the board sits in the window.</summary>
internal sealed class DrawListRenderer(RaylibCanvas canvas)
{
    public void Render(DrawList list, Vector2 boardOrigin)
    {
        canvas.Rect(boardOrigin, list.BoardSize, 0, 0, list.ClearColor);
        canvas.Pictures.BeginFrame();
        var commands = list.Commands;
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            switch (c.Kind)
            {
                case DrawKind.Group:
                    // Draw returns the group's member count, so the loop's own i++ then lands past
                    // the last member: a group at 4 with 3 members moves i to 7, then 8.
                    i += canvas.Pictures.Draw(list, i, boardOrigin);
                    break;
                case DrawKind.Sprite when c.Sprite is not null:
                    canvas.Sprite(c.Sprite, c.Position + boardOrigin, c.Size, c.Rotation, c.Color, c.FlipX, c.FlipY, c.Source, c.Radial);
                    break;
                case DrawKind.LineStrip:
                    canvas.Line(list.VerticesOf(c), boardOrigin);
                    break;
                case DrawKind.Rect:
                    canvas.Rect(c.Position + boardOrigin, c.Size, c.CornerRadius, c.Rotation, c.Color);
                    break;
                case DrawKind.Text when c.Text is not null:
                    canvas.Text(c.Text, c.Font, c.Position + boardOrigin, c.FontSize, c.Rotation, c.Color);
                    break;
            }
        }
        canvas.Pictures.EndFrame();
    }
}
