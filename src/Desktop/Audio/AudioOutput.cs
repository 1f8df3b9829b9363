using Playroom.Engine.Audio;
using Playroom.Engine.Logging;
using Raylib_cs;

namespace Playroom.Desktop.Audio;

/// <summary>
/// Feeds the engine's mixer to the sound card through one float stereo stream. The mixer renders
/// on the main thread whenever the device has used up a buffer, once per frame at most a few times.
/// Without a sound device the game runs silent and the mixer keeps counting time by frames.
/// </summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    const int SampleRate = 44_100;
    const int FramesPerBuffer = 2048;

    readonly AudioMixer _mixer;
    readonly float[] _buffer = new float[FramesPerBuffer * 2];
    readonly bool _open;
    AudioStream _stream;

    public AudioOutput(AudioMixer mixer, Log log)
    {
        _mixer = mixer;
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Warning("No sound device: running silent");
            return;
        }
        Raylib.SetAudioStreamBufferSizeDefault(FramesPerBuffer);
        _stream = Raylib.LoadAudioStream(SampleRate, 32, 2);
        mixer.AttachHost(SampleRate);
        Raylib.PlayAudioStream(_stream);
        _open = true;
    }

    /// <summary>Called once per frame after the world stepped.</summary>
    public void Pump()
    {
        if (!_open) return;
        while (Raylib.IsAudioStreamProcessed(_stream))
        {
            _mixer.Render(_buffer);
            fixed (float* samples = _buffer) Raylib.UpdateAudioStream(_stream, samples, FramesPerBuffer);
        }
    }

    public void Dispose()
    {
        if (_open)
        {
            Raylib.UnloadAudioStream(_stream);
            Raylib.CloseAudioDevice();
        }
    }
}
