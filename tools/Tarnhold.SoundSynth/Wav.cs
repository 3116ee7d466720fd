/*
 * Writes a 44-byte header, then each sample as a 16-bit integer, clamped first so a loud mix
 * cannot overflow.
 */
namespace Tarnhold.SoundSynth;

/// <summary>Writes mono 16-bit PCM WAV files.</summary>
internal static class Wav
{
    public static void Write(string path, float[] samples, int rate)
    {
        using var w = new BinaryWriter(File.Create(path));
        int dataBytes = samples.Length * 2;
        w.Write("RIFF"u8);
        // Bytes after this field: 36 of header plus the samples.
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(rate);
        w.Write(rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        // Full scale is 32000, so 0.5 becomes 16000 and 1.7 becomes 32000.
        foreach (var s in samples)
            w.Write((short)(Math.Clamp(s, -1f, 1f) * 32000));
    }
}
