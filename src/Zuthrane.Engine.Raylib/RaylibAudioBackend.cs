using System.Runtime.InteropServices;
using Raylib_cs;
using Zuthrane.Engine.Audio;
using RL = Raylib_cs.Raylib;

namespace Zuthrane.Engine.Raylib;

/// <summary>
/// Plays the engine's clips through raylib's audio device. Sound effects are decoded whole; music is streamed
/// from a native copy of its bytes, because the stream reads them for as long as it plays.
/// Without a device (no sound card, as on servers and CI) it reports itself unavailable and the engine stays silent.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    private readonly List<Voice> _voices = new();

    public RaylibAudioBackend()
    {
        // Without a sound card the audio library's probing prints dozens of lines of its own; the game says it once.
        QuietAlsa();
        RL.SetTraceLogLevel(TraceLogLevel.Error);
        RL.InitAudioDevice();
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        IsAvailable = RL.IsAudioDeviceReady();
        if (!IsAvailable) Log.Info("No audio device: sound is off.");
    }

    /// <summary>Gives ALSA's error reporter a handler that drops the lines, where ALSA is the library the device opens.</summary>
    private static void QuietAlsa()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        if (NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void>, int>)setHandler)(&IgnoreAlsaError);
        // The library stays loaded: the handler must outlive every use of it.
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static void IgnoreAlsaError(IntPtr file, int line, IntPtr function, int error, IntPtr format)
    {
    }

    public bool IsAvailable { get; }

    public IAudioVoice? CreateVoice(AudioClip clip)
    {
        if (!IsAvailable) return null;
        string ext = clip.Format == AudioFormat.OggVorbis ? ".ogg" : ".wav";
        var bytes = clip.Data.Span;
        Voice? voice = clip.Streamed ? MusicVoice.Create(ext, bytes) : SoundVoice.Create(ext, bytes);
        if (voice is null)
        {
            Log.Warning($"The sound '{clip.Name}' could not be decoded.");
            return null;
        }
        voice.Owner = this;
        _voices.Add(voice);
        return voice;
    }

    public void Update()
    {
        for (int i = 0; i < _voices.Count; i++) _voices[i].Update();
    }

    public void Dispose()
    {
        foreach (var v in _voices.ToArray()) v.Dispose();
        if (IsAvailable) RL.CloseAudioDevice();
    }

    private abstract class Voice : IAudioVoice
    {
        public RaylibAudioBackend? Owner;
        protected bool Looping;
        protected bool Playing;

        public abstract void Play(float seconds);
        public abstract void Pause();
        public abstract void Resume();
        public abstract void Stop();
        public abstract void Seek(float seconds);
        public abstract float Gain { set; }
        public bool Loop { set => Looping = value; }
        public virtual void Update() { }
        protected abstract void Release();

        public void Dispose()
        {
            Stop();
            Release();
            Owner?._voices.Remove(this);
            Owner = null;
        }
    }

    private sealed class SoundVoice : Voice
    {
        private Sound _sound;

        public static SoundVoice? Create(string ext, ReadOnlySpan<byte> bytes)
        {
            Wave wave;
            fixed (byte* data = bytes)
            fixed (byte* type = System.Text.Encoding.ASCII.GetBytes(ext + "\0"))
                wave = RL.LoadWaveFromMemory((sbyte*)type, data, bytes.Length);
            if (wave.SampleCount == 0) return null;
            var sound = RL.LoadSoundFromWave(wave);
            RL.UnloadWave(wave);
            return new SoundVoice { _sound = sound };
        }

        // Effects are short; starting part-way is not needed, so they always start at the beginning.
        public override void Play(float seconds) { RL.PlaySound(_sound); Playing = true; }
        public override void Pause() => RL.PauseSound(_sound);
        public override void Resume() => RL.ResumeSound(_sound);
        public override void Stop() { RL.StopSound(_sound); Playing = false; }
        public override void Seek(float seconds) { }
        public override float Gain { set => RL.SetSoundVolume(_sound, value); }

        public override void Update()
        {
            if (Playing && Looping && !RL.IsSoundPlaying(_sound)) RL.PlaySound(_sound);
        }

        protected override void Release() => RL.UnloadSound(_sound);
    }

    private sealed class MusicVoice : Voice
    {
        private Music _music;
        private byte* _data;

        public static MusicVoice? Create(string ext, ReadOnlySpan<byte> bytes)
        {
            byte* copy = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
            bytes.CopyTo(new Span<byte>(copy, bytes.Length));
            Music music;
            fixed (byte* type = System.Text.Encoding.ASCII.GetBytes(ext + "\0"))
                music = RL.LoadMusicStreamFromMemory((sbyte*)type, copy, bytes.Length);
            if (music.FrameCount == 0)
            {
                NativeMemory.Free(copy);
                return null;
            }
            return new MusicVoice { _music = music, _data = copy };
        }

        public override void Play(float seconds)
        {
            _music.Looping = Looping;
            RL.PlayMusicStream(_music);
            if (seconds > 0) RL.SeekMusicStream(_music, seconds);
            Playing = true;
        }

        public override void Pause() => RL.PauseMusicStream(_music);
        public override void Resume() => RL.ResumeMusicStream(_music);
        public override void Stop() { RL.StopMusicStream(_music); Playing = false; }
        public override void Seek(float seconds) => RL.SeekMusicStream(_music, seconds);
        public override float Gain { set => RL.SetMusicVolume(_music, value); }

        public override void Update()
        {
            if (!Playing) return;
            _music.Looping = Looping;
            RL.UpdateMusicStream(_music);
        }

        protected override void Release()
        {
            RL.UnloadMusicStream(_music);
            NativeMemory.Free(_data);
            _data = null;
        }
    }
}
