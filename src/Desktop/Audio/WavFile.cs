using System.Buffers.Binary;

namespace Desktop.Audio;

/// <summary>A clip as the bytes of a 16-bit mono WAV file (what raylib's streaming music reads from memory).</summary>
internal static class WavFile
{
    private const int HeaderBytes = 44;

    public static byte[] Encode(Platform.Audio.AudioClip clip)
    {
        var pcm = clip.ToPcm16();
        int dataBytes = pcm.Length * 2;
        var bytes = new byte[HeaderBytes + dataBytes];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], HeaderBytes - 8 + dataBytes);
        "WAVEfmt "u8.CopyTo(s[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);                  // format chunk size
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);                   // PCM
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], 1);                   // mono
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], clip.Frequency);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], clip.Frequency * 2);  // bytes per second
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], 2);                   // bytes per frame
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);                  // bits per sample
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataBytes);
        for (int i = 0; i < pcm.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(s[(HeaderBytes + 2 * i)..], pcm[i]);
        return bytes;
    }
}
