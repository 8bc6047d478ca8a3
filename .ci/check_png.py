#!/usr/bin/env python3
"""Checks that each PNG given is a real picture of the game, not a blank or one flat colour.

Decodes 8-bit RGB and RGBA PNGs with the standard library alone (zlib), so it runs on a fresh
machine, and counts the distinct colours.
"""
import struct
import sys
import zlib

MIN_COLOURS = 32


def decode(path):
    with open(path, "rb") as f:
        data = f.read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        raise ValueError("not a PNG file")
    pos, idat, header = 8, [], None
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        if kind == b"IHDR":
            header = struct.unpack(">IIBBBBB", body)
        elif kind == b"IDAT":
            idat.append(body)
        elif kind == b"IEND":
            break
        pos += 12 + length
    if header is None:
        raise ValueError("no image header")
    width, height, depth, colour_type, _, _, interlace = header
    if depth != 8 or colour_type not in (2, 6) or interlace != 0:
        raise ValueError(f"unsupported PNG (depth {depth}, colour type {colour_type}, interlace {interlace})")
    bpp = 3 if colour_type == 2 else 4
    raw = zlib.decompress(b"".join(idat))
    stride = width * bpp
    rows, previous, at = [], bytearray(stride), 0
    for _ in range(height):
        kind = raw[at]
        line = bytearray(raw[at + 1:at + 1 + stride])
        at += 1 + stride
        if kind == 1:
            for i in range(bpp, stride):
                line[i] = (line[i] + line[i - bpp]) & 0xFF
        elif kind == 2:
            line = bytearray((a + b) & 0xFF for a, b in zip(line, previous))
        elif kind == 3:
            for i in range(stride):
                left = line[i - bpp] if i >= bpp else 0
                line[i] = (line[i] + ((left + previous[i]) >> 1)) & 0xFF
        elif kind == 4:
            for i in range(stride):
                a = line[i - bpp] if i >= bpp else 0
                b = previous[i]
                c = previous[i - bpp] if i >= bpp else 0
                p = a + b - c
                pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
                pred = a if pa <= pb and pa <= pc else (b if pb <= pc else c)
                line[i] = (line[i] + pred) & 0xFF
        elif kind != 0:
            raise ValueError(f"bad filter type {kind}")
        rows.append(bytes(line))
        previous = line
    return width, height, bpp, rows


def colours(bpp, rows):
    seen = set()
    for row in rows:
        for i in range(0, len(row), bpp):
            seen.add(row[i:i + 3])
    return len(seen)


def main(paths):
    failed = 0
    for path in paths:
        try:
            width, height, bpp, rows = decode(path)
            count = colours(bpp, rows)
        except (OSError, ValueError, zlib.error) as e:
            print(f"screenshot {path}: FAILED: {e}")
            failed += 1
            continue
        verdict = "ok" if count >= MIN_COLOURS else f"FAILED: fewer than {MIN_COLOURS} colours, a blank picture"
        print(f"screenshot {path}: {width}x{height}, {count} colours: {verdict}")
        failed += count < MIN_COLOURS
    return 1 if failed else 0


if __name__ == "__main__":
    if len(sys.argv) < 2:
        print("usage: check_png.py PNG...", file=sys.stderr)
        sys.exit(2)
    sys.exit(main(sys.argv[1:]))
