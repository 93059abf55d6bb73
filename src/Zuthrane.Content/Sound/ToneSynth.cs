/*
 * Computes sound samples as floats from a SoundRequest, without reading any file. Render picks one
 * generator by kind; each sizes its buffer with Samples, and all but Chime shape their notes with
 * Envelope. The same request gives the same samples, as the only random source is seeded from it.
 */
namespace Zuthrane.Content.Sound;

/// <summary>Synthesises the project's placeholder sounds: tones for effects and a plain loop for music.</summary>
public static class ToneSynth
{
    /// <summary>
    /// The encoder has to be given this same rate, as the callers do, or pitch and length would be
    /// off.
    /// </summary>
    public const int SampleRate = 22050;

    public static float[] Render(SoundRequest request) => request.Kind switch
    {
        SoundKind.Tone => Tone(request.Frequency, request.EndFrequency, request.Seconds),
        SoundKind.Noise => Noise(request.Seconds, request.Seed),
        SoundKind.Chime => Chime(request.Frequency, request.Seconds),
        SoundKind.MusicLoop => MusicLoop(request.Frequency, request.Seconds, request.Seed),
        _ => throw new ArgumentOutOfRangeException(nameof(request), request.Kind, "unknown sound kind"),
    };

    private static float[] Tone(float from, float to, float seconds)
    {
        int n = Samples(seconds);
        var s = new float[n];
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)n;
            // The phase is summed step by step because the frequency changes with each sample;
            // this keeps the wave continuous while the pitch slides.
            phase += 2 * Math.PI * (from + (to - from) * t) / SampleRate;
            s[i] = (float)Math.Sin(phase) * Envelope(i, n) * 0.5f;
        }
        return s;
    }

    private static float[] Noise(float seconds, int seed)
    {
        int n = Samples(seconds);
        var s = new float[n];
        var rng = new Random(seed);
        float low = 0;
        for (int i = 0; i < n; i++)
        {
            low += ((float)rng.NextDouble() * 2 - 1 - low) * 0.3f; // a soft low-pass keeps it from hissing
            s[i] = low * Envelope(i, n) * 0.8f;
        }
        return s;
    }

    private static float[] Chime(float root, float seconds)
    {
        int n = Samples(seconds);
        var s = new float[n];
        float[] steps = [1f, 1.25f, 1.5f, 2f];
        int per = n / steps.Length;
        for (int k = 0; k < steps.Length; k++)
        {
            double f = root * steps[k];
            // Each note starts a quarter later than the one before and rings on to the end, so up
            // to four overlap; at 0.2 each, their sum stays within 0.8.
            for (int i = k * per; i < n; i++)
            {
                int local = i - k * per;
                s[i] += (float)Math.Sin(2 * Math.PI * f * local / SampleRate) * MathF.Exp(-local / (SampleRate * 0.25f)) * 0.2f;
            }
        }
        return s;
    }

    // Four chords, each a quarter of the loop; every note ends at zero amplitude, so the loop joins without a click.
    private static float[] MusicLoop(float root, float seconds, int seed)
    {
        int n = Samples(seconds);
        var s = new float[n];
        int[][] progressions = [[0, 5, 3, 4], [0, 3, 4, 0], [0, 4, 5, 3]];
        int[] chords = progressions[Math.Abs(seed) % progressions.Length];
        int[] major = [0, 2, 4, 5, 7, 9, 11];
        // For 8 seconds n is 176400, a bar 44100 and a beat 11025 samples.
        int bar = n / chords.Length;
        int beat = bar / 4;
        for (int c = 0; c < chords.Length; c++)
        {
            int degree = chords[c];
            for (int b = 0; b < 4; b++)
            {
                // The product is reduced first, so the beats add 0, 2, 4 and 0 scale steps. Degree
                // 5 gives semitones 9, 0, 4 and, an octave up, 21.
                int note = major[(degree + b * 2 % 6) % 7] + (b == 3 ? 12 : 0);
                double f = root * Math.Pow(2, note / 12.0);
                int start = c * bar + b * beat;
                for (int i = 0; i < beat && start + i < n; i++)
                    s[start + i] += (float)Math.Sin(2 * Math.PI * f * i / SampleRate) * Envelope(i, beat) * 0.18f;
                double bass = root / 2 * Math.Pow(2, major[degree] / 12.0);
                for (int i = 0; i < beat && start + i < n; i++)
                    s[start + i] += (float)Math.Sin(2 * Math.PI * bass * i / SampleRate) * Envelope(i, beat) * 0.12f;
            }
        }
        return s;
    }

    /// <summary>
    /// Truncates, so 0.25 s gives 5512 samples; the minimum of 1 keeps the division by n in Tone
    /// valid.
    /// </summary>
    private static int Samples(float seconds) => Math.Max(1, (int)(seconds * SampleRate));

    // A short attack and a release to zero so no sound starts or ends with a click.
    private static float Envelope(int i, int n)
    {
        // The rise lasts a tenth of the note but at most 221 samples. Below 10 samples it is 0,
        // and the note starts at full level.
        int attack = Math.Min(n / 10, SampleRate / 100 + 1);
        if (i < attack) return i / (float)attack;
        return 1f - (i - attack) / (float)Math.Max(1, n - attack);
    }
}
