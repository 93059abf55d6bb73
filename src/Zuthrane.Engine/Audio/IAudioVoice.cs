namespace Zuthrane.Engine.Audio;

/// <summary>
/// One playing instance of a clip inside an audio device. The engine keeps the authoritative playback clock and
/// tells the voice when to start, seek, pause and stop, and what gain to play at.
/// </summary>
public interface IAudioVoice : IDisposable
{
    /// <summary>Starts (or restarts) playback at <paramref name="seconds"/> into the clip.</summary>
    void Play(float seconds);

    void Pause();

    void Resume();

    void Stop();

    /// <summary>Moves the playing position without stopping.</summary>
    void Seek(float seconds);

    /// <summary>Linear amplitude factor, 0 for silence; the source's volume times its mixer group's gain.</summary>
    float Gain { set; }

    bool Loop { set; }
}
