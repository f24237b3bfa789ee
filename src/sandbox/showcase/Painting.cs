/*
 * Paints soft-edged ellipses into a square pixel buffer and packs the result as a PNG in memory.
 * Each Fill blends over what earlier calls left there, so the order of calls decides which shape
 * lies on top. ToPng then turns the premultiplied pixels back to plain colour row by row,
 * compresses the rows and wraps them in checksummed chunks.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Numerics;

namespace Sandbox;

/// <summary>An ellipse and its mirror image, in shares of the picture: X from the middle, Y from the top.</summary>
readonly record struct Oval(float x, float y, float width, float height, float tilt = 0);

/// <summary>A square, symmetric picture on a clear ground.</summary>
sealed class Painting(int size)
{
    // Premultiplied, from 0 to 255.
    readonly Vector4[] pixels = new Vector4[size * size];

    public void Fill(uint rgb, params Oval[] ovals)
    {
        var color = new Vector4((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, 255);
        foreach (var oval in ovals)
        {
            var turn = Matrix3x2.CreateRotation(-oval.tilt);
            for (var i = 0; i < pixels.Length; i++)
            {
                // The distance from the middle column loses its sign, so an oval at x = 0.2 shows
                // at -0.2 too, with its tilt mirrored.
                var point = new Vector2(Math.Abs((i % size + 0.5f) / size - 0.5f) - oval.x, (i / size + 0.5f) / size - oval.y);
                var reach = (Vector2.Transform(point, turn) / new Vector2(oval.width, oval.height)).Length();
                // Roughly the distance to the edge in pixels, plus a half: 0.5 on the edge itself,
                // 1 from half a pixel inside, which smooths the outline.
                var cover = Math.Clamp((1 - reach) * Math.Min(oval.width, oval.height) * size + 0.5f, 0, 1);
                pixels[i] = Vector4.Lerp(pixels[i], color, cover);
            }
        }
    }

    public byte[] ToPng()
    {
        using var rows = new MemoryStream();
        using (var packer = new ZLibStream(rows, CompressionLevel.Fastest, leaveOpen: true))
        {
            // PNG wants a filter byte before each row; 0 leaves the row unfiltered.
            foreach (var row in pixels.Chunk(size))
                packer.Write([0, .. row.SelectMany(Straight)]);
        }
        return
        [
            0x89, .. "PNG\r\n\u001A\n"u8,
            .. Chunk([.. "IHDR"u8, .. Word((uint)size), .. Word((uint)size), 8, 6, 0, 0, 0]),
            .. Chunk([.. "IDAT"u8, .. rows.ToArray()]),
            .. Chunk([.. "IEND"u8]),
        ];
    }

    static byte[] Straight(Vector4 pixel)
    {
        // The lower bound of 1 keeps a clear pixel from dividing by zero. Half-covered white is
        // 127.5 in all four parts, and 127.5 * 255 / 127.5 gives 255 again.
        var color = pixel * 255 / Math.Max(pixel.W, 1);
        return [(byte)Math.Min(color.X, 255), (byte)Math.Min(color.Y, 255), (byte)Math.Min(color.Z, 255), (byte)pixel.W];
    }

    static byte[] Chunk(byte[] typeAndData)
    {
        var crc = uint.MaxValue;
        foreach (var item in typeAndData)
        {
            crc ^= item;
            for (var bit = 0; bit < 8; bit++)
                crc = (crc >> 1) ^ (crc % 2 * 0xEDB88320);
        }
        // The length leaves out the four type bytes, but the checksum covers them.
        return [.. Word((uint)typeAndData.Length - 4), .. typeAndData, .. Word(~crc)];
    }

    static byte[] Word(uint value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(bytes, value);
        return bytes;
    }
}
