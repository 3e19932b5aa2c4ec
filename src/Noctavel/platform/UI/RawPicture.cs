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

    /// <summary>The largest side a picture from outside may have: its header is read before anything decodes it.</summary>
    public const int MaxSide = 1024;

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
    /// big-endian); null when the bytes are not a PNG, state an empty size, or one larger than
    /// <see cref="MaxSide"/> (a few bytes can claim a picture that would take gigabytes to decode).
    /// </summary>
    public static RawPicture FromPng(byte[] bytes) =>
        TryReadSize(bytes, out int width, out int height) && width <= MaxSide && height <= MaxSide ? new RawPicture(bytes, width, height) : null;

    /// <summary>The size a PNG header states; false when the bytes are not a PNG or state an empty size.</summary>
    public static bool TryReadSize(byte[] bytes, out int width, out int height)
    {
        width = height = 0;
        if (bytes == null || bytes.Length < HeaderLength || !bytes.AsSpan(0, Signature.Length).SequenceEqual(Signature)
            || !bytes.AsSpan(12, 4).SequenceEqual("IHDR"u8))
        {
            return false;
        }
        width = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16, 4));
        height = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20, 4));
        return width > 0 && height > 0;
    }
}
