/*
 * Builds sounds by adding tones and noise into a float buffer. Callers size it with Buffer, then
 * layer Tone and Noise in any order; samples past its end are dropped. Sums are not limited here,
 * so loud mixes rely on the clamp in Wav.Write.
 */
namespace Tarnhold.SoundSynth;

/// <summary>Tones with envelopes, mixed into a float buffer.</summary>
internal static class Synth
{
    public const int Rate = 22050;

    public static float[] Buffer(float seconds) => new float[(int)(seconds * Rate)];

    /// <summary>Adds a tone gliding from f0 to f1 Hz, with a short attack and an exponential decay.</summary>
    public static void Tone(float[] buf, float start, float length, float f0, float f1, float gain, EWave wave = EWave.Sine, float decay = 6f)
    {
        int from = (int)(start * Rate);
        int n = (int)(length * Rate);
        double phase = 0;
        for (int i = 0; i < n && from + i < buf.Length; i++)
        {
            float t = i / (float)n;
            float f = f0 + (f1 - f0) * t;
            // Summing phase step by step keeps the wave continuous while the frequency glides.
            phase += 2 * Math.PI * f / Rate;
            // Ramps up over 4 ms, about 88 samples; with the (1 - t) fade below, both ends stay
            // near zero and do not click.
            float attack = Math.Min(1f, i / (Rate * 0.004f));
            float env = attack * MathF.Exp(-decay * t) * (1f - t);
            float s = wave switch
            {
                EWave.Square => MathF.Sign(MathF.Sin((float)phase)) * 0.5f,
                EWave.Triangle => 2f / MathF.PI * MathF.Asin(MathF.Sin((float)phase)),
                _ => MathF.Sin((float)phase),
            };
            buf[from + i] += s * env * gain;
        }
    }

    /// <summary>Adds a burst of seeded noise.</summary>
    public static void Noise(float[] buf, float start, float length, float gain, int seed)
    {
        var random = new Random(seed);
        int from = (int)(start * Rate);
        int n = (int)(length * Rate);
        for (int i = 0; i < n && from + i < buf.Length; i++)
        {
            float t = i / (float)n;
            buf[from + i] += (float)(random.NextDouble() * 2 - 1) * gain * MathF.Exp(-8f * t);
        }
    }
}

internal enum EWave
{
    Sine,
    Square,
    Triangle,
}
