using System.Numerics;

namespace Crackline.Engine.Physics.Geometry;

/// <summary>
/// Which cells of a square grid anchored at the origin the ink laid so far covers, by cell centre,
/// one bit a cell in rows that grow where the ink goes, so a band can be marked while it is drawn.
/// </summary>
internal sealed class InkGrid
{
    // Bits held at most (half a megabyte): ink past it is not recorded, which only refuses joins over it.
    private const long MaxCells = 1L << 22;
    private const int StackRows = 256;

    private readonly float _cell;
    private Row?[] _rows = new Row?[16];
    private int _row0;
    private long _cells;

    public InkGrid(float cell) => _cell = cell;

    private sealed class Row
    {
        // first column held, a multiple of 64
        public int Column0;
        public ulong[] Bits = Array.Empty<ulong>();
    }

    /// <summary>Marks the cells whose centres lie inside the convex polygon.</summary>
    public void Mark(ReadOnlySpan<Vector2> polygon)
    {
        var (r0, r1) = Rows(polygon);
        if (r1 < r0) return;
        int count = r1 - r0 + 1;
        Span<int> first = count <= StackRows ? stackalloc int[count] : new int[count];
        Span<int> last = count <= StackRows ? stackalloc int[count] : new int[count];
        ColumnSpans(polygon, r0, first, last);
        for (int k = 0; k < count; k++)
            if (first[k] <= last[k] && RowFor(r0 + k, first[k], last[k]) is { } row) Set(row, first[k], last[k]);
    }

    /// <summary>Grid cells outside the ink that <paramref name="limit"/> square world units allow.</summary>
    public int Allowed(float limit) => (int)MathF.Floor(limit / (_cell * _cell));

    /// <summary>
    /// Cells of the convex polygon the ink does not cover; counting stops once past <paramref name="most"/>
    /// (most joins tried are refused).
    /// </summary>
    public int Outside(ReadOnlySpan<Vector2> polygon, int most)
    {
        var (r0, r1) = Rows(polygon);
        if (r1 < r0) return 0;
        int count = r1 - r0 + 1;
        Span<int> first = count <= StackRows ? stackalloc int[count] : new int[count];
        Span<int> last = count <= StackRows ? stackalloc int[count] : new int[count];
        ColumnSpans(polygon, r0, first, last);
        int outside = 0;
        for (int k = 0; k < count; k++)
        {
            int lo = first[k], hi = last[k];
            if (lo > hi) continue;
            int r = r0 + k - _row0;
            var row = r >= 0 && r < _rows.Length ? _rows[r] : null;
            outside += (hi - lo + 1) - (row is null ? 0 : Covered(row, lo, hi));
            if (outside > most) return outside;
        }
        return outside;
    }

    private static int Covered(Row row, int lo, int hi)
    {
        int a = Math.Max(lo - row.Column0, 0), b = Math.Min(hi - row.Column0, row.Bits.Length * 64 - 1);
        int covered = 0;
        for (int w = a >> 6; w <= b >> 6 && a <= b; w++)
        {
            ulong bits = row.Bits[w];
            if (w == a >> 6) bits &= ulong.MaxValue << (a & 63);
            if (w == b >> 6) bits &= ulong.MaxValue >> (63 - (b & 63));
            covered += BitOperations.PopCount(bits);
        }
        return covered;
    }

    private static void Set(Row row, int lo, int hi)
    {
        int a = lo - row.Column0, b = hi - row.Column0;
        for (int w = a >> 6; w <= b >> 6; w++)
        {
            ulong bits = ulong.MaxValue;
            if (w == a >> 6) bits &= ulong.MaxValue << (a & 63);
            if (w == b >> 6) bits &= ulong.MaxValue >> (63 - (b & 63));
            row.Bits[w] |= bits;
        }
    }

    // The row r holding columns lo to hi, grown as needed; null once the grid holds all it may.
    private Row? RowFor(int r, int lo, int hi)
    {
        if (r < _row0 || r >= _row0 + _rows.Length)
        {
            int from = Math.Min(r, _row0), to = Math.Max(r + 1, _row0 + _rows.Length);
            int length = Math.Max(to - from, _rows.Length * 2);
            int row0 = r < _row0 ? to - length : from;
            var rows = new Row?[length];
            Array.Copy(_rows, 0, rows, _row0 - row0, _rows.Length);
            (_rows, _row0) = (rows, row0);
        }
        var row = _rows[r - _row0] ??= new Row { Column0 = FloorTo64(lo) };
        int start = Math.Min(row.Column0, FloorTo64(lo));
        int end = Math.Max(row.Column0 + row.Bits.Length * 64, FloorTo64(hi) + 64);
        if (start == row.Column0 && end == row.Column0 + row.Bits.Length * 64) return row;
        // at least twice the room, on the side it grew, so a line drawn along a row does not grow it a word at a time
        int words = (end - start) / 64;
        int grown = Math.Max(words, row.Bits.Length * 2);
        if (start < row.Column0) start -= (grown - words) * 64;
        if (_cells + (grown - row.Bits.Length) * 64L > MaxCells) return null;
        _cells += (grown - row.Bits.Length) * 64L;
        var bits = new ulong[grown];
        Array.Copy(row.Bits, 0, bits, (row.Column0 - start) / 64, row.Bits.Length);
        (row.Bits, row.Column0) = (bits, start);
        return row;
    }

    private static int FloorTo64(int column) => column & ~63;

    /// <summary>
    /// For the rows from <paramref name="r0"/> on (as many as <paramref name="first"/> holds), the first and last
    /// columns whose centres lie inside the convex polygon (first past last: none). Each edge visits only the rows
    /// it crosses, so a row costs its two edges rather than every edge.
    /// </summary>
    private void ColumnSpans(ReadOnlySpan<Vector2> polygon, int r0, Span<int> first, Span<int> last)
    {
        int count = first.Length, r1 = r0 + count - 1;
        Span<float> xLo = count <= StackRows ? stackalloc float[count] : new float[count];
        Span<float> xHi = count <= StackRows ? stackalloc float[count] : new float[count];
        xLo.Fill(float.MaxValue);
        xHi.Fill(float.MinValue);
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var a = polygon[j];
            var b = polygon[i];
            if (a.Y == b.Y) continue;
            float low = MathF.Min(a.Y, b.Y), high = MathF.Max(a.Y, b.Y);
            // a row either side of the estimate is tested too: the exact test below decides, as rounding may
            int from = Math.Max(r0, (int)MathF.Ceiling(low / _cell - 0.5f) - 1);
            int to = Math.Min(r1, (int)MathF.Floor(high / _cell - 0.5f) + 1);
            for (int r = from; r <= to; r++)
            {
                float y = (r + 0.5f) * _cell;
                if ((a.Y > y) == (b.Y > y)) continue;
                float x = a.X + (y - a.Y) / (b.Y - a.Y) * (b.X - a.X);
                xLo[r - r0] = MathF.Min(xLo[r - r0], x);
                xHi[r - r0] = MathF.Max(xHi[r - r0], x);
            }
        }
        for (int k = 0; k < count; k++)
        {
            if (xLo[k] > xHi[k]) { (first[k], last[k]) = (1, 0); continue; }
            first[k] = (int)MathF.Ceiling(xLo[k] / _cell - 0.5f);
            last[k] = (int)MathF.Floor(xHi[k] / _cell - 0.5f);
        }
    }

    private (int, int) Rows(ReadOnlySpan<Vector2> polygon)
    {
        float minY = float.MaxValue, maxY = float.MinValue;
        foreach (var p in polygon) { minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y); }
        return ((int)MathF.Ceiling(minY / _cell - 0.5f), (int)MathF.Floor(maxY / _cell - 0.5f));
    }
}
