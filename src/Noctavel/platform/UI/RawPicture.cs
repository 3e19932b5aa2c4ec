using System.Buffers.Binary;

namespace Noctavel.Platform;

/// <summary>
/// A picture that came from outside the shipped art (a downloaded icon): the PNG file's bytes and the size its
/// header states. The drawer decodes the bytes; the game only checks that they are a PNG.
/// </summary>
public sealed class RawPicture
{
    private static readonly byte[] Signature = { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A };

    // Signature, chunk length, "IHDR", width, height.
    private const int HeaderLength = 24;

    private RawPicture(byte[] png, int width, int height)
    {
        Png = png;
        Width = width;
        Height = height;
    }

    public byte[] Png { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// The picture of a PNG file, its size read from the header (width at bytes 16–19, height at 20–23,
    /// big-endian); null when the bytes are not a PNG or state an empty size.
    /// </summary>
    public static RawPicture FromPng(byte[] bytes)
    {
        if (bytes == null || bytes.Length < HeaderLength || !bytes.AsSpan(0, Signature.Length).SequenceEqual(Signature)
            || !bytes.AsSpan(12, 4).SequenceEqual("IHDR"u8))
        {
            return null;
        }
        int width = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16, 4));
        int height = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20, 4));
        return width > 0 && height > 0 ? new RawPicture(bytes, width, height) : null;
    }
}
