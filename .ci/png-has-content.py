"""Exit 0 when the PNG given exists, decodes, and is not one flat colour; prints what it saw.

Optional checks follow the path as triples: COLOUR MIN MAX (e.g. "#3BB273 0.03 0.2") require the
share of pixels within a small distance of COLOUR to lie between MIN and MAX.
"""
import struct
import sys
import zlib


def pixels(path):
    with open(path, "rb") as f:
        data = f.read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        raise ValueError("not a PNG")
    pos, idat, width, height, colour, depth = 8, b"", 0, 0, 0, 0
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        if kind == b"IHDR":
            width, height, depth, colour = struct.unpack(">IIBB", body[:10])
        elif kind == b"IDAT":
            idat += body
        pos += 12 + length
    if depth != 8 or colour not in (2, 6):
        raise ValueError(f"unexpected PNG format (depth {depth}, colour type {colour})")
    channels = 3 if colour == 2 else 4
    raw = zlib.decompress(idat)
    stride = width * channels
    rows, prev, i = [], bytearray(stride), 0
    for _ in range(height):
        kind, line = raw[i], bytearray(raw[i + 1:i + 1 + stride])
        i += 1 + stride
        for x in range(stride):
            a = line[x - channels] if x >= channels else 0
            b = prev[x]
            c = prev[x - channels] if x >= channels else 0
            if kind == 1:
                line[x] = (line[x] + a) & 255
            elif kind == 2:
                line[x] = (line[x] + b) & 255
            elif kind == 3:
                line[x] = (line[x] + (a + b) // 2) & 255
            elif kind == 4:
                p = a + b - c
                pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
                line[x] = (line[x] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
        rows.append(bytes(line))
        prev = line
    return width, height, channels, rows


def share_near(rows, channels, hex_colour, tolerance=24):
    want = bytes.fromhex(hex_colour.lstrip("#"))
    near = total = 0
    for row in rows[::2]:
        for x in range(0, len(row), channels * 2):
            total += 1
            if all(abs(row[x + k] - want[k]) <= tolerance for k in range(3)):
                near += 1
    return near / max(1, total)


def main():
    path = sys.argv[1]
    checks = sys.argv[2:]
    if len(checks) % 3:
        print("png check: colour checks come as COLOUR MIN MAX")
        return 2
    try:
        width, height, channels, rows = pixels(path)
    except (OSError, ValueError, zlib.error) as e:
        print(f"png check: {path}: {e}")
        return 1
    colours = set()
    for row in rows[::4]:
        for x in range(0, len(row), channels * 4):
            colours.add(row[x:x + 3])
    print(f"png check: {width}x{height}, {len(colours)} colours in a sample")
    ok = len(colours) > 1
    for i in range(0, len(checks), 3):
        colour, low, high = checks[i], float(checks[i + 1]), float(checks[i + 2])
        share = share_near(rows, channels, colour)
        good = low <= share <= high
        ok = ok and good
        print(f"png check: {colour} covers {share:.1%} (wanted {low:.0%} to {high:.0%}) {'ok' if good else 'WRONG'}")
    return 0 if ok else 1


if __name__ == "__main__":
    sys.exit(main())
