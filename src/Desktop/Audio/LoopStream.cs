using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Desktop.Audio;

/// <summary>
/// A looping clip played as streamed music, which repeats without a gap. Raylib reads the WAV bytes
/// from memory for as long as the stream lives, so they are kept in native memory until then.
/// </summary>
internal sealed unsafe class LoopStream : IDisposable
{
    private readonly byte* data;
    private Music music;

    public LoopStream(Platform.Audio.AudioClip clip)
    {
        var bytes = WavFile.Encode(clip);
        data = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
        bytes.CopyTo(new Span<byte>(data, bytes.Length));
        fixed (byte* type = ".wav\0"u8) music = LoadMusicStreamFromMemory((sbyte*)type, data, bytes.Length);
        music.Looping = true;
        PlayMusicStream(music);
    }

    public void Update(float pitch, float volume)
    {
        SetMusicPitch(music, pitch);
        SetMusicVolume(music, volume);
        UpdateMusicStream(music);
    }

    public void Dispose()
    {
        StopMusicStream(music);
        UnloadMusicStream(music);
        NativeMemory.Free(data);
    }
}
