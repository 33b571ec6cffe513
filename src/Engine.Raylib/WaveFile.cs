/*
 * Builds the file in one array of its exact size: a fixed header whose sizes and rates come from
 * the clip, then each sample scaled to a 16-bit integer.
 */
using System.Buffers.Binary;
using Hearthline.Engine.Audio;

namespace Hearthline.Engine.Raylib;

/// <summary>A clip as the bytes of a mono 16-bit PCM WAV file, the form the sound library reads from memory.</summary>
internal static class WaveFile
{
    private const int HeaderSize = 44;

    public static byte[] Encode(AudioClip clip)
    {
        var samples = clip.Samples;
        var dataSize = samples.Length * 2;
        var bytes = new byte[HeaderSize + dataSize];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out the 8 bytes up to its own end, so 100 samples give 236 in a
        // 244-byte file.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataSize);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);
        for (var i = 0; i < samples.Length; i++)
        {
            // Full scale maps 1 to 32767 and -1 to -32767; the cast drops the fraction, so 0.5
            // becomes 16383.
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + (2 * i))..], (short)(samples[i] * short.MaxValue));
        }

        return bytes;
    }
}
