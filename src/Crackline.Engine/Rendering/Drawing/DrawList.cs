using System.Numerics;
using Crackline.Engine.Core;

namespace Crackline.Engine.Rendering;

/// <summary>What a draw command draws.</summary>
public enum DrawKind
{
    /// <summary>A textured quad of a <see cref="Rendering.Sprite"/> (the backend caches one texture per distinct sprite).</summary>
    Sprite,
    /// <summary>A thick polyline with per-vertex width and colour (see <see cref="DrawList.Vertices"/>).</summary>
    LineStrip,
    /// <summary>A filled, optionally rounded rectangle.</summary>
    Rect,
    /// <summary>One line of text in a TrueType font.</summary>
    Text,
    /// <summary>
    /// The next <see cref="DrawCommand.GroupCount"/> commands (sprites and line strips), in the group's own
    /// space, shown through <see cref="DrawCommand.Transform"/>. While its layer's revision stands, a frame's
    /// group is the last frame's with its last strip's last point moved or more points added to that strip,
    /// and its commands after that strip replaced or more commands added.
    /// </summary>
    Group,
}

/// <summary>Which section of the frame a command belongs to, in drawing order.</summary>
public enum DrawLayer { World, Ui, Overlay }

/// <summary>A fill that hides part of a sprite around its centre (a clock-hand sweep).</summary>
/// <param name="Amount">Visible part, 0 to 1; 1 draws the whole sprite.</param>
/// <param name="StartDegrees">Where the sweep starts, degrees clockwise on screen from the top (12 o'clock).</param>
/// <param name="Clockwise">Sweep direction on screen.</param>
public readonly record struct RadialFill(float Amount, float StartDegrees, bool Clockwise);

/// <summary>
/// One drawing command. All positions and sizes are board pixels with the origin at the board's
/// top-left and y pointing down; the backend adds the board's offset in the window
/// (<see cref="UI.Screen.BoardOrigin"/>). Rotations are degrees clockwise as seen on screen.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public DrawLayer Layer;
    /// <summary>Sprite: the sprite to draw.</summary>
    public Sprite? Sprite;
    /// <summary>Text: the characters of the run (one line).</summary>
    public string? Text;
    /// <summary>Text: the face.</summary>
    public FontFace Font;
    /// <summary>Text: font size in board pixels (the line height the font was asked for).</summary>
    public float FontSize;
    /// <summary>Sprite: the quad's centre. Rect and Text: the top-left corner before rotation.</summary>
    public Vector2 Position;
    /// <summary>Sprite and Rect: width and height in board pixels.</summary>
    public Vector2 Size;
    /// <summary>Sprite: about its centre. Rect and Text: about <see cref="Position"/>.</summary>
    public float Rotation;
    /// <summary>Tint (sprite), fill (rect) or text colour; already multiplied by materials and tints.</summary>
    public Color Color;
    public bool FlipX;
    public bool FlipY;
    /// <summary>Sprite: the part of the texture to draw, in 0..1 texture coordinates (top-left origin); the quad shows only that part.</summary>
    public Rect Source;
    /// <summary>Sprite: a radial fill, or null for none.</summary>
    public RadialFill? Radial;
    /// <summary>Rect: corner radius in board pixels.</summary>
    public float CornerRadius;
    /// <summary>LineStrip: the range of <see cref="DrawList.Vertices"/> the strip uses.</summary>
    public int VertexStart;
    public int VertexCount;
    /// <summary>LineStrip: the caller's array the strip's vertices are in, or null when they are the list's own.</summary>
    public LineVertex[]? External;
    /// <summary>Group: what the backend keeps the group drawn under.</summary>
    public CachedLayer? Cache;
    /// <summary>Group: from the group's space to board pixels.</summary>
    public Matrix3x2 Transform;
    /// <summary>Group: how many commands that follow belong to it.</summary>
    public int GroupCount;
}

/// <summary>A point of a line strip: board pixels (top-left origin), full width in board pixels, colour.</summary>
public readonly record struct LineVertex(Vector2 Position, float Width, Color Color);

/// <summary>
/// The frame's drawing, in order: world renderers (by sorting order, then creation order), then UI
/// canvases, then screen overlays. Built every frame, headless too; its arrays are reused, so a
/// list and its commands are valid only until the next render phase.
/// </summary>
public sealed class DrawList
{
    private static readonly Rect FullSource = new(0, 0, 1, 1);

    private DrawCommand[] _commands = new DrawCommand[256];
    private LineVertex[] _vertices = new LineVertex[1024];
    private int _count;
    private int _vertexCount;

    /// <summary>Colour the board is cleared to before drawing (the main camera's background).</summary>
    public Color ClearColor { get; set; } = Color.Black;

    /// <summary>The board's size in pixels this frame.</summary>
    public Vector2 BoardSize { get; set; }

    /// <summary>The section new commands go to.</summary>
    public DrawLayer CurrentLayer { get; set; }

    public int Count => _count;
    public ReadOnlySpan<DrawCommand> Commands => new(_commands, 0, _count);
    public ReadOnlySpan<LineVertex> Vertices => new(_vertices, 0, _vertexCount);

    public ref readonly DrawCommand this[int index] => ref _commands[index];

    /// <summary>The vertices of one line-strip command.</summary>
    public ReadOnlySpan<LineVertex> VerticesOf(in DrawCommand command) => new(command.External ?? _vertices, command.VertexStart, command.VertexCount);

    /// <summary>
    /// A line strip of vertices the caller keeps (a long line that only grows need not be copied every frame);
    /// the caller leaves that part of the array as it is until the next render phase.
    /// </summary>
    public void AddLineStrip(LineVertex[] vertices, int start, int count)
    {
        ref var c = ref Next(DrawKind.LineStrip);
        c.External = vertices;
        c.VertexStart = start;
        c.VertexCount = count;
    }

    public void Clear()
    {
        Array.Clear(_commands, 0, _count);
        _count = 0;
        _vertexCount = 0;
        CurrentLayer = DrawLayer.World;
    }

    /// <summary>A sprite quad centred at <paramref name="center"/>.</summary>
    public void AddSprite(Sprite sprite, Vector2 center, Vector2 size, float rotation, Color color, bool flipX = false, bool flipY = false) =>
        AddSprite(sprite, center, size, rotation, color, flipX, flipY, FullSource, null);

    public void AddSprite(Sprite sprite, Vector2 center, Vector2 size, float rotation, Color color, bool flipX, bool flipY, Rect source, RadialFill? radial)
    {
        ref var c = ref Next(DrawKind.Sprite);
        c.Sprite = sprite;
        c.Position = center;
        c.Size = size;
        c.Rotation = rotation;
        c.Color = color;
        c.FlipX = flipX;
        c.FlipY = flipY;
        c.Source = source;
        c.Radial = radial;
    }

    /// <summary>A filled rectangle whose top-left corner is at <paramref name="topLeft"/>.</summary>
    public void AddRect(Vector2 topLeft, Vector2 size, Color color, float cornerRadius = 0f, float rotation = 0f)
    {
        ref var c = ref Next(DrawKind.Rect);
        c.Position = topLeft;
        c.Size = size;
        c.Color = color;
        c.CornerRadius = cornerRadius;
        c.Rotation = rotation;
    }

    /// <summary>One line of text whose top-left corner is at <paramref name="topLeft"/>.</summary>
    public void AddText(string text, FontFace font, float fontSize, Color color, Vector2 topLeft, float rotation = 0f)
    {
        ref var c = ref Next(DrawKind.Text);
        c.Text = text;
        c.Font = font;
        c.FontSize = fontSize;
        c.Color = color;
        c.Position = topLeft;
        c.Rotation = rotation;
    }

    /// <summary>Text placed inside a box (board pixels, top-left origin) by alignment, one run per line.</summary>
    public void AddText(string text, FontFace font, float fontSize, Color color, Rect box, TextAnchor alignment) =>
        TextLayout.Emit(this, TextLayout.SplitLines(text), font, fontSize, color, box, alignment);

    /// <summary>Starts a group of the commands added until <see cref="EndGroup"/>; returns its index.</summary>
    public int BeginGroup(CachedLayer cache, Matrix3x2 toBoard)
    {
        ref var c = ref Next(DrawKind.Group);
        c.Cache = cache;
        c.Transform = toBoard;
        return _count - 1;
    }

    public void EndGroup(int group)
    {
        ref var c = ref _commands[group];
        if (c.Kind != DrawKind.Group) throw new InvalidOperationException("not a group");
        c.GroupCount = _count - group - 1;
    }

    /// <summary>Starts a line strip; add its points with <see cref="AddLineVertex"/>.</summary>
    public void BeginLineStrip()
    {
        ref var c = ref Next(DrawKind.LineStrip);
        c.VertexStart = _vertexCount;
        c.VertexCount = 0;
    }

    /// <summary>Adds a point to the strip begun last.</summary>
    public void AddLineVertex(Vector2 position, float width, Color color)
    {
        if (_count == 0 || _commands[_count - 1].Kind != DrawKind.LineStrip || _commands[_count - 1].External is not null)
            throw new InvalidOperationException("BeginLineStrip first");
        if (_vertexCount == _vertices.Length) Array.Resize(ref _vertices, _vertices.Length * 2);
        _vertices[_vertexCount++] = new LineVertex(position, width, color);
        _commands[_count - 1].VertexCount++;
    }

    private ref DrawCommand Next(DrawKind kind)
    {
        if (_count == _commands.Length) Array.Resize(ref _commands, _commands.Length * 2);
        ref var c = ref _commands[_count++];
        c = default;
        c.Kind = kind;
        c.Layer = CurrentLayer;
        return ref c;
    }
}
