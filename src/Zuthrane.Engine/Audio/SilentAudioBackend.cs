namespace Zuthrane.Engine.Audio;

/// <summary>No audio device: nothing is heard, everything else about playback behaves as usual.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public static readonly SilentAudioBackend Instance = new();

    public bool IsAvailable => false;

    public IAudioVoice? CreateVoice(AudioClip clip) => null;

    public void Update()
    {
    }

    public void Dispose()
    {
    }
}
