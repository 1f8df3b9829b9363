namespace Playroom.Engine.Audio;

/// <summary>Where a streamed clip's samples come from (its file); every playing source opens a reader of its own.</summary>
internal interface IAudioFrameSource
{
    /// <summary>Opens the file; throws when it cannot be opened.</summary>
    IAudioFrameReader Open();
}

/// <summary>Reads sample frames of a streamed clip by position. Allocates nothing per read.</summary>
internal interface IAudioFrameReader : IDisposable
{
    /// <summary>
    /// Fills <paramref name="interleaved"/> with the frames from <paramref name="firstFrame"/> on, as
    /// many as fit and the clip has; returns how many frames it wrote. Throws when the file cannot be read.
    /// </summary>
    int Read(int firstFrame, Span<float> interleaved);
}
