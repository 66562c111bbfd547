using System.Numerics;
using Crackline.Engine.Rendering;
using Crackline.Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Crackline.Engine.Raylib.Rendering;

/// <summary>
/// Keeps each cached group drawn in a picture of its own, adding only what the group gained since the
/// last frame, and shows the picture as one quad through the group's transform: a long line costs a
/// frame what its newest piece costs. What is not settled yet (the line's last segments, its end) is
/// drawn over the picture every frame; a group that leaves its picture's bounds is drawn whole instead.
/// </summary>
internal sealed class GroupPictures(RaylibCanvas canvas) : IDisposable
{
    // room around the board a picture keeps, so a line drawn to the edge stays in it
    private const int Margin = 96;
    // a group this many frames unchanged that has moved since it was begun is done growing: its end goes into the
    // picture too, or a turned picture would show a seam where the end drawn over it meets it
    private const int SettledFrames = 30;
    private const int GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlOne = 1, GlFuncAdd = 0x8006;

    private sealed class Picture
    {
        public RenderTexture2D Target;
        public int Revision = -1;
        public Vector2 Offset;
        public int Command;
        public int Segments;
        public Vector2 Check;
        public bool Whole;
        public bool Empty = true;
        // the part of the picture drawn on, in its pixels: only that part is shown
        public Vector2 Min, Max;
        public Matrix3x2 BegunAt;
        public (int Commands, int Points, Vector2 End) Shape;
        public int SameFor;
        public bool Sealed;
        public int UsedFrame;
    }

    private readonly Dictionary<CachedLayer, Picture> _pictures = new();
    private readonly List<CachedLayer> _unused = new();
    private int _frame;

    public int Count => _pictures.Count;

    public void BeginFrame() => _frame++;

    // a picture no group drew this frame is let go: a line that is gone holds no memory
    public void EndFrame()
    {
        foreach (var (layer, picture) in _pictures)
            if (picture.UsedFrame != _frame) _unused.Add(layer);
        foreach (var layer in _unused)
        {
            UnloadRenderTexture(_pictures[layer].Target);
            _pictures.Remove(layer);
        }
        _unused.Clear();
    }

    /// <summary>Draws the group at <paramref name="index"/> of <paramref name="list"/>; returns how many commands it spans.</summary>
    public int Draw(DrawList list, int index, Vector2 boardOrigin)
    {
        ref readonly var group = ref list[index];
        var commands = list.Commands.Slice(index + 1, group.GroupCount);
        var toWindow = group.Transform * Matrix3x2.CreateTranslation(boardOrigin);
        var picture = For(group.Cache!, list.BoardSize, boardOrigin);
        picture.UsedFrame = _frame;
        int last = LastStrip(commands);
        var shape = ShapeOf(list, commands, last);
        picture.SameFor = shape == picture.Shape ? picture.SameFor + 1 : 0;
        picture.Shape = shape;
        if (picture.Revision != group.Cache!.Revision || (picture.Sealed ? picture.SameFor == 0 : !StillGrowing(picture, list, commands, last)))
            Reset(picture, group.Cache.Revision, group.Transform, boardOrigin);
        bool seal = !picture.Sealed && picture.SameFor >= SettledFrames && group.Transform != picture.BegunAt;
        if (!picture.Whole && !picture.Sealed) Bake(picture, list, commands, last, boardOrigin, seal);
        if (picture.Whole) { DrawRange(list, commands, 0, 0, toWindow); return group.GroupCount; }
        if (!picture.Empty) Show(picture, toWindow);
        if (!picture.Sealed) DrawRange(list, commands, picture.Command, picture.Segments, toWindow);
        return group.GroupCount;
    }

    private static (int, int, Vector2) ShapeOf(DrawList list, ReadOnlySpan<DrawCommand> commands, int last)
    {
        if (last < 0) return (commands.Length, 0, default);
        var strip = list.VerticesOf(commands[last]);
        return (commands.Length, strip.Length, strip.Length > 0 ? strip[^1].Position : default);
    }

    private Picture For(CachedLayer layer, Vector2 board, Vector2 boardOrigin)
    {
        int width = (int)MathF.Ceiling(board.X) + 2 * Margin, height = (int)MathF.Ceiling(board.Y) + 2 * Margin;
        if (_pictures.TryGetValue(layer, out var picture))
        {
            if (picture.Target.Texture.Width == width && picture.Target.Texture.Height == height) return picture;
            UnloadRenderTexture(picture.Target);
        }
        picture ??= new Picture();
        picture.Target = ColourTarget(width, height);
        SetTextureFilter(picture.Target.Texture, TextureFilter.Bilinear);
        Clear(picture.Target, boardOrigin);
        picture.Revision = -1;
        picture.Empty = true;
        _pictures[layer] = picture;
        return picture;
    }

    // a picture is drawn flat and needs no depth buffer; Raylib's render texture brings one as large as its colour
    private static unsafe RenderTexture2D ColourTarget(int width, int height)
    {
        uint framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(framebuffer);
        uint colour = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(framebuffer, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        if (!complete) throw new InvalidOperationException($"a {width}x{height} picture could not be made to draw into");
        return new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = colour, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
    }

    private static int LastStrip(ReadOnlySpan<DrawCommand> commands)
    {
        for (int i = commands.Length - 1; i >= 0; i--)
            if (commands[i].Kind == DrawKind.LineStrip) return i;
        return -1;
    }

    // what was kept must still be the start of the group: the same strip, at least as long, through the same point
    private static bool StillGrowing(Picture picture, DrawList list, ReadOnlySpan<DrawCommand> commands, int last)
    {
        if (picture.Command == 0 && picture.Segments == 0) return true;
        if (picture.Command > last || commands[picture.Command].Kind != DrawKind.LineStrip) return false;
        var strip = list.VerticesOf(commands[picture.Command]);
        return strip.Length > picture.Segments && strip[picture.Segments].Position == picture.Check;
    }

    private static void Reset(Picture picture, int revision, in Matrix3x2 toBoard, Vector2 boardOrigin)
    {
        picture.Revision = revision;
        picture.Command = picture.Segments = 0;
        picture.Whole = picture.Sealed = false;
        picture.BegunAt = toBoard;
        // the group's space sits on the picture as it sits on the board now, so a picture shown unmoved maps pixel to pixel
        picture.Offset = new Vector2(Margin) + toBoard.Translation;
        picture.Min = new Vector2(float.MaxValue);
        picture.Max = new Vector2(float.MinValue);
        if (picture.Empty) return;
        Clear(picture.Target, boardOrigin);
        picture.Empty = true;
    }

    // the window's board scissor would clear only part of the picture
    private static void Clear(RenderTexture2D target, Vector2 boardOrigin)
    {
        EndScissorMode();
        BeginTextureMode(target);
        ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        EndTextureMode();
        RestoreScissor(boardOrigin);
    }

    // as the window set it for the board
    private static void RestoreScissor(Vector2 boardOrigin) => BeginScissorMode((int)boardOrigin.X, (int)boardOrigin.Y, Screen.Width, Screen.Height);

    // draws into the picture every command before the last strip and that strip's settled segments, or all that is left
    private void Bake(Picture picture, DrawList list, ReadOnlySpan<DrawCommand> commands, int last, Vector2 boardOrigin, bool all)
    {
        if (last < 0 && !all) return;
        int lastSettled = last < 0 ? 0 : Math.Max(0, list.VerticesOf(commands[last]).Length - (all ? 1 : 3));
        if (!all && picture.Command == last && picture.Segments >= lastSettled) return;
        int end = all ? commands.Length - 1 : last;
        var size = new Vector2(picture.Target.Texture.Width, picture.Target.Texture.Height);
        for (int i = picture.Command; i <= end; i++)
            if (!Fits(picture, list, commands[i], i == picture.Command ? picture.Segments : 0, size)) { picture.Whole = true; return; }
        var toPicture = Matrix3x2.CreateTranslation(picture.Offset);
        EndScissorMode();
        BeginTextureMode(picture.Target);
        // colours go in premultiplied by their alpha and the picture's alpha gathers as the board's would
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        BeginBlendMode(BlendMode.CustomSeparate);
        for (int i = picture.Command; i <= end; i++)
        {
            ref readonly var c = ref commands[i];
            int from = i == picture.Command ? picture.Segments : 0;
            if (c.Kind == DrawKind.Sprite) { if (from == 0) DrawOne(c, toPicture); continue; }
            var strip = list.VerticesOf(c);
            int to = i == last ? lastSettled : strip.Length - 1;
            canvas.Line(strip, toPicture, from, to - from);
        }
        EndBlendMode();
        EndTextureMode();
        RestoreScissor(boardOrigin);
        picture.Empty = false;
        if (all) { picture.Sealed = true; return; }
        picture.Command = last;
        picture.Segments = lastSettled;
        picture.Check = list.VerticesOf(commands[last])[lastSettled].Position;
    }

    private static bool Fits(Picture picture, DrawList list, in DrawCommand c, int from, Vector2 size)
    {
        if (c.Kind == DrawKind.Sprite) return Inside(picture, c.Position + picture.Offset, MathF.Max(c.Size.X, c.Size.Y), size);
        if (c.Kind != DrawKind.LineStrip) return false;
        var strip = list.VerticesOf(c);
        for (int i = from; i < strip.Length; i++)
            if (!Inside(picture, strip[i].Position + picture.Offset, strip[i].Width * 2, size)) return false;
        return true;
    }

    private static bool Inside(Picture picture, Vector2 p, float reach, Vector2 size)
    {
        if (p.X - reach < 0 || p.Y - reach < 0 || p.X + reach > size.X || p.Y + reach > size.Y) return false;
        picture.Min = Vector2.Min(picture.Min, p - new Vector2(reach));
        picture.Max = Vector2.Max(picture.Max, p + new Vector2(reach));
        return true;
    }

    private static void Show(Picture picture, Matrix3x2 toWindow)
    {
        var texture = picture.Target.Texture;
        float w = texture.Width, h = texture.Height;
        BeginBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.SetTexture(texture.Id);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        // whole pixels, so a picture shown unmoved maps pixel to pixel; a render texture is stored upside down
        float x0 = MathF.Floor(picture.Min.X), y0 = MathF.Floor(picture.Min.Y), x1 = MathF.Ceiling(picture.Max.X), y1 = MathF.Ceiling(picture.Max.Y);
        Corner(x0, y0); Corner(x0, y1); Corner(x1, y1); Corner(x1, y0);
        Rlgl.End();
        Rlgl.SetTexture(0);
        EndBlendMode();

        void Corner(float x, float y)
        {
            var at = Vector2.Transform(new Vector2(x, y) - picture.Offset, toWindow);
            Rlgl.TexCoord2f(x / w, 1 - y / h);
            Rlgl.Vertex2f(at.X, at.Y);
        }
    }

    // the commands from the one at `start` (a strip from its segment `segments`) to the group's end, straight to the window
    private void DrawRange(DrawList list, ReadOnlySpan<DrawCommand> commands, int start, int segments, in Matrix3x2 toWindow)
    {
        for (int i = start; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            int from = i == start ? segments : 0;
            if (c.Kind == DrawKind.Sprite) { if (from == 0) DrawOne(c, toWindow); continue; }
            if (c.Kind != DrawKind.LineStrip) continue;
            var strip = list.VerticesOf(c);
            canvas.Line(strip, toWindow, from, strip.Length - 1 - from);
        }
    }

    private void DrawOne(in DrawCommand c, in Matrix3x2 to)
    {
        if (c.Sprite is null) return;
        float scale = MathF.Sqrt(MathF.Abs(to.GetDeterminant()));
        float turn = MathF.Atan2(to.M12, to.M11) * 180f / MathF.PI;
        canvas.Sprite(c.Sprite, Vector2.Transform(c.Position, to), c.Size * scale, c.Rotation + turn, c.Color, c.FlipX, c.FlipY, c.Source, c.Radial);
    }

    public void Dispose()
    {
        foreach (var picture in _pictures.Values) UnloadRenderTexture(picture.Target);
        _pictures.Clear();
    }
}
