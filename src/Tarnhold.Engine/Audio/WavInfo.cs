using System.Buffers.Binary;

namespace Tarnhold.Engine.Audio;

/// <summary>Reads the format and length of a PCM WAV file without loading its samples.</summary>
public static class WavInfo
{
    /// <summary>The length in seconds, or null when the bytes are not a PCM WAV file.</summary>
    public static float? ReadLength(ReadOnlySpan<byte> header, long fileLength)
    {
        if (header.Length < 12 || !header[..4].SequenceEqual("RIFF"u8) || !header.Slice(8, 4).SequenceEqual("WAVE"u8))
            return null;
        int pos = 12;
        int byteRate = 0;
        while (pos + 8 <= header.Length)
        {
            var id = header.Slice(pos, 4);
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(header.Slice(pos + 4, 4));
            if (id.SequenceEqual("fmt "u8) && pos + 8 + 16 <= header.Length)
            {
                ushort format = BinaryPrimitives.ReadUInt16LittleEndian(header.Slice(pos + 8, 2));
                if (format != 1)
                    return null;
                byteRate = BinaryPrimitives.ReadInt32LittleEndian(header.Slice(pos + 16, 4));
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (byteRate <= 0)
                    return null;
                long data = Math.Min(size, fileLength - pos - 8);
                return data / (float)byteRate;
            }
            pos += 8 + (int)Math.Min(size + (size & 1), int.MaxValue - 16);
        }
        return null;
    }

    /// <summary>The length of the WAV file at <paramref name="path"/>, or null.</summary>
    public static float? ReadLength(string path)
    {
        using var f = File.OpenRead(path);
        var header = new byte[Math.Min(4096, (int)Math.Min(f.Length, 4096))];
        int read = f.Read(header, 0, header.Length);
        return ReadLength(header.AsSpan(0, read), f.Length);
    }
}
