/*
 * Turns a WAV file into float samples so that a test can measure its length and loudness. `Load`
 * walks the chunks that follow the 12-byte header, keeps the fields of the format chunk, and
 * returns at the first data chunk with what `Decode` makes of its bytes. The format chunk must
 * therefore come before the data: otherwise format and bits are still 0 and `Decode` throws.
 */
using System.Buffers.Binary;

namespace Noctavel.Desktop.Tests;

/// <summary>
/// The samples of a WAV file as floats, all channels interleaved: 16-bit integer or 32-bit float,
/// plain or extensible format. A data chunk whose size was never filled in reads to the file's end.
/// </summary>
public sealed class WaveFile
{
    private WaveFile(int channels, int sampleRate, float[] samples)
    {
        Channels = channels;
        SampleRate = sampleRate;
        Samples = samples;
    }

    public int Channels { get; }

    public int SampleRate { get; }

    public float[] Samples { get; }

    /// <summary>
    /// Samples of all channels are counted, hence the division by both: 96000 samples in stereo at
    /// 48000 Hz last one second.
    /// </summary>
    public double Seconds => Samples.Length / (double)(Channels * SampleRate);

    public static WaveFile Load(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < 12 || !Tag(bytes, 0, "RIFF") || !Tag(bytes, 8, "WAVE"))
        {
            throw new InvalidDataException($"not a WAV file: {path}");
        }
        int channels = 0, rate = 0, bits = 0, format = 0;
        int at = 12;
        while (at + 8 <= bytes.Length)
        {
            int size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 4));
            var body = bytes.AsSpan(at + 8);
            if (Tag(bytes, at, "fmt "))
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
                if (format == 0xFFFE)
                {
                    // Extensible: the real format is the first two bytes of the sub-format GUID.
                    format = BinaryPrimitives.ReadUInt16LittleEndian(body[24..]);
                }
            }
            else if (Tag(bytes, at, "data"))
            {
                // A size of 2 GB or more reads as a negative number here, so it is treated like an
                // unfilled 0 or a size past the end: the rest of the file is taken.
                int length = size <= 0 || size > body.Length ? body.Length : size;
                return new WaveFile(channels, rate, Decode(body[..length], format, bits));
            }
            // Chunks start at even offsets, so an odd size has a padding byte after it: size 5
            // advances by 8 + 5 + 1 = 14.
            at += 8 + size + (size & 1);
        }
        throw new InvalidDataException($"no data in {path}");
    }

    private static float[] Decode(ReadOnlySpan<byte> data, int format, int bits)
    {
        if (format == 1 && bits == 16)
        {
            var samples = new float[data.Length / 2];
            for (int i = 0; i < samples.Length; i++)
            {
                // Maps the 16-bit range to -1 up to just below 1: -32768 becomes -1 and 16384
                // becomes 0.5.
                samples[i] = BinaryPrimitives.ReadInt16LittleEndian(data[(2 * i)..]) / 32768f;
            }
            return samples;
        }
        if (format == 3 && bits == 32)
        {
            var samples = new float[data.Length / 4];
            for (int i = 0; i < samples.Length; i++)
            {
                samples[i] = BinaryPrimitives.ReadSingleLittleEndian(data[(4 * i)..]);
            }
            return samples;
        }
        throw new InvalidDataException($"unsupported WAV sample format {format} with {bits} bits");
    }

    /// <summary>
    /// Gives false, not an exception, when fewer than four bytes remain at the position.
    /// </summary>
    private static bool Tag(byte[] bytes, int at, string tag) =>
        at + 4 <= bytes.Length && bytes[at] == tag[0] && bytes[at + 1] == tag[1] && bytes[at + 2] == tag[2] && bytes[at + 3] == tag[3];
}
