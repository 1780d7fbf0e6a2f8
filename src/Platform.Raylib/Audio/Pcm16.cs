using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Platform.Audio;

namespace Platform.Raylib.Audio;

/// <summary>The game's float clips as the 16-bit samples raylib loads, plain or wrapped as a WAV file.</summary>
internal static unsafe class Pcm16
{
    private const int WavHeaderBytes = 44;

    /// <summary>A native copy of the samples; free it with <see cref="NativeMemory.Free"/>.</summary>
    public static short* ToNative(AudioClip clip)
    {
        var samples = (short*)NativeMemory.Alloc((nuint)Math.Max(1, clip.Samples.Length), sizeof(short));
        Write(clip.Samples, new Span<short>(samples, clip.Samples.Length));
        return samples;
    }

    /// <summary>
    /// A mono 16-bit WAV file in native memory, for streams that read their data as a file. Stays valid
    /// until freed with <see cref="NativeMemory.Free"/>, which must wait until the stream is unloaded.
    /// </summary>
    public static byte* ToNativeWav(AudioClip clip, out int length)
    {
        int dataBytes = clip.Samples.Length * sizeof(short);
        length = WavHeaderBytes + dataBytes;
        var file = (byte*)NativeMemory.Alloc((nuint)length);
        var header = new Span<byte>(file, WavHeaderBytes);

        "RIFF"u8.CopyTo(header);
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], length - 8);
        "WAVEfmt "u8.CopyTo(header[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[16..], 16);                 // format chunk size
        BinaryPrimitives.WriteInt16LittleEndian(header[20..], 1);                  // integer PCM
        BinaryPrimitives.WriteInt16LittleEndian(header[22..], 1);                  // mono
        BinaryPrimitives.WriteInt32LittleEndian(header[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(header[28..], clip.SampleRate * sizeof(short)); // bytes per second
        BinaryPrimitives.WriteInt16LittleEndian(header[32..], sizeof(short));      // bytes per frame
        BinaryPrimitives.WriteInt16LittleEndian(header[34..], 16);                 // bits per sample
        "data"u8.CopyTo(header[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[40..], dataBytes);

        // WAV samples are little-endian, as every machine this runs on is.
        Write(clip.Samples, new Span<short>(file + WavHeaderBytes, clip.Samples.Length));
        return file;
    }

    public static void Write(ReadOnlySpan<float> samples, Span<short> pcm)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            pcm[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        }
    }
}
