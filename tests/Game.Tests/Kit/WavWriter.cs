/*
 * Builds a WAV file in memory: a 44-byte header whose sizes follow from the sample count, then the
 * samples as little-endian 16-bit integers.
 */
using System.Text;
using Platform.Audio;

namespace Game.Tests.Kit;

/// <summary>Writes a clip as 16-bit mono WAV so it can be listened to or measured outside the game.</summary>
internal static class WavWriter
{
    public static byte[] Encode(AudioClip clip)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        int dataBytes = clip.Samples.Length * 2;
        writer.Write(Encoding.ASCII.GetBytes("RIFF"));
        // Counts what follows this field: 36 more header bytes and the data.
        writer.Write(36 + dataBytes);
        writer.Write(Encoding.ASCII.GetBytes("WAVEfmt "));
        writer.Write(16);
        // Format 1 is plain PCM; the next value is the channel count.
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(clip.SampleRate);
        writer.Write(clip.SampleRate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write(Encoding.ASCII.GetBytes("data"));
        writer.Write(dataBytes);
        // Clamping before the cast keeps an overloud sample from wrapping round: 1.2 becomes
        // 32767, not a negative number.
        foreach (float s in clip.Samples) writer.Write((short)Math.Clamp(MathF.Round(s * 32767f), -32768, 32767));
        writer.Flush();
        return stream.ToArray();
    }
}
