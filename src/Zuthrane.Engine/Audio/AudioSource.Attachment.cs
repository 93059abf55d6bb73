namespace Zuthrane.Engine.Audio;

public sealed partial class AudioSource
{
    /// <summary>The audio system this source plays in, or null while it is not attached to one.</summary>
    public AudioSystem? Audio { get; private set; }

    /// <summary>Makes the source part of <paramref name="audio"/>: it advances with it and uses its device and mixer.</summary>
    public void AttachTo(AudioSystem audio)
    {
        ArgumentNullException.ThrowIfNull(audio);
        if (ReferenceEquals(Audio, audio))
        {
            return;
        }
        Detach();
        Audio = audio;
        audio.Register(this);
    }

    /// <summary>Stops the source and leaves its audio system.</summary>
    public void Detach()
    {
        if (Audio is null)
        {
            return;
        }
        Stop();
        ReleaseVoice();
        Audio.Unregister(this);
        Audio = null;
    }
}
