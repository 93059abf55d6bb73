namespace Zuthrane.Engine.Audio;

/// <summary>
/// The audio device as the engine sees it. The window back-end implements it; without one the engine uses
/// <see cref="SilentAudioBackend"/> and every source still plays, times out and loops, only without sound.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>False when there is no device; voices are then never asked for.</summary>
    bool IsAvailable { get; }

    /// <summary>A voice for a clip (streamed when the clip says so), or null when this clip cannot be played.</summary>
    IAudioVoice? CreateVoice(AudioClip clip);

    /// <summary>Called once a frame, after the sources have updated, to feed streams.</summary>
    void Update();
}
