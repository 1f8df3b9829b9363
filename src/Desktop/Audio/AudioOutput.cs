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
        if (!MaySoundExist())
        {
            log.Warning("No sound device: running silent");
            return;
        }
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Warning("The sound device did not open: running silent");
            return;
        }
        Raylib.SetAudioStreamBufferSizeDefault(FramesPerBuffer);
        _stream = Raylib.LoadAudioStream(SampleRate, 32, 2);
        mixer.AttachHost(SampleRate);
        Raylib.PlayAudioStream(_stream);
        _open = true;
    }

    /// <summary>
    /// On Linux a machine without sound cards or a sound server would only make the audio library
    /// print pages of errors before it gives up; look first.
    /// </summary>
    static bool MaySoundExist()
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd", "pcm*").Any()) return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))
            || (runtime is not null && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))));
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
