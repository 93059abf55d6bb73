using System.Runtime.CompilerServices;

namespace Zuthrane.Engine.Audio;

/// <summary>
/// The audio of one world: the device back-end and the mixer. Each world gets a silent one on first use; the
/// window host installs its device with <see cref="Install"/> before the game starts. Sources advance themselves
/// each frame on the real (unscaled) frame time, since sound does not slow down with the game.
/// </summary>
public sealed class AudioSystem
{
    static readonly ConditionalWeakTable<World, AudioSystem> systems = new();

    int lastBackendFrame = -1;

    public AudioSystem(IAudioBackend? backend = null, AudioMixer? mixer = null)
    {
        Backend = backend ?? SilentAudioBackend.Instance;
        Mixer = mixer ?? AudioMixer.CreateDefault();
    }

    public IAudioBackend Backend { get; }

    public AudioMixer Mixer { get; }

    /// <summary>True when nothing can be heard (no device); playback still runs on the engine's clock.</summary>
    public bool IsSilent => !Backend.IsAvailable;

    /// <summary>The audio system of the current world.</summary>
    public static AudioSystem Current => Of(World.Current);

    public static AudioSystem Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return systems.GetValue(world, static _ => new AudioSystem());
    }

    /// <summary>Gives a world its device and mixer. Install before sources play: voices already made stay with the old device.</summary>
    public static AudioSystem Install(World world, IAudioBackend backend, AudioMixer? mixer = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(backend);
        var system = new AudioSystem(backend, mixer);
        systems.AddOrUpdate(world, system);
        return system;
    }

    // The first source to update in a frame lets the device feed its streams, so no host needs a separate call.
    internal void BeginFrame(int frame)
    {
        if (frame == lastBackendFrame)
        {
            return;
        }
        lastBackendFrame = frame;
        Backend.Update();
    }
}
