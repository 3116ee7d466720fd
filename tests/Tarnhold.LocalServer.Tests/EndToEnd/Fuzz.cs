namespace Tarnhold.LocalServer.Tests.EndToEnd;

/// <summary>
/// Hostile server datagrams from a seeded random source: random bytes of every length, and real
/// server datagrams with bytes flipped, cut, stretched or repeated. A forged "Disconnected", and a
/// command that ends the battle or a side (end, win, lose, leave, disconnect), are left out: from
/// the server's address they are a real end.
/// </summary>
internal static class Fuzz
{
    private const byte DisconnectedType = 8;
    private const byte ByteTag = 8;
    private const byte OnTick = 4;
    private static readonly int[] CommandPositions = [6, 9];
    // PlayerLeave, BattleEnd, PlayerLose, Disconnect, PlayerWin.
    private static readonly byte[] EndingCommands = [6, 11, 12, 13, 19];

    public static byte[] Datagram(Random random, byte[][] samples)
    {
        int pick = random.Next(100);
        byte[] d;
        if (pick < 30)
            d = Bytes(random, random.Next(0, 48));
        else if (pick < 45)
            d = Bytes(random, random.Next(0, 1500));
        else if (pick < 50)
            d = Bytes(random, random.Next(8000, 65000));
        else if (pick < 60)
            d = Framed(random);
        else
            d = Mutated(random, samples[random.Next(samples.Length)]);
        if (d.Length > 4 && d[4] == DisconnectedType)
            d[4] = 1;
        // The command byte follows a byte tag right after the header, or after the reliable index.
        foreach (int p in CommandPositions)
        {
            if (d.Length > p && d[p - 1] == ByteTag && Array.IndexOf(EndingCommands, d[p]) >= 0)
                d[p] = OnTick;
        }
        return d;
    }

    private static byte[] Bytes(Random random, int length)
    {
        var d = new byte[length];
        random.NextBytes(d);
        if (length > 4)
            d[4] = (byte)random.Next(0, 14);
        return d;
    }

    // A well-framed datagram of a random kind with random tagged-looking values.
    private static byte[] Framed(Random random)
    {
        var d = new List<byte> { 0, 0, 0, 0, (byte)random.Next(0, 12), 9 };
        d.Add((byte)random.Next(256));
        d.Add((byte)random.Next(256));
        int values = random.Next(0, 12);
        for (int k = 0; k < values; k++)
        {
            byte tag = (byte)random.Next(0, 12);
            d.Add(tag);
            int size = tag switch { 1 => 4, 2 => 8, 3 => 4, 8 => 1, 9 => 2, _ => random.Next(0, 10) };
            if (tag == 5 || tag == 4)
            {
                int length = random.Next(-2, 40);
                d.AddRange(BitConverter.GetBytes(length));
                size = Math.Max(0, Math.Min(length, 40));
            }
            for (int b = 0; b < size; b++)
                d.Add((byte)random.Next(256));
        }
        return d.ToArray();
    }

    private static byte[] Mutated(Random random, byte[] sample)
    {
        var d = new List<byte>(sample);
        int edits = random.Next(1, 5);
        for (int e = 0; e < edits; e++)
        {
            switch (random.Next(6))
            {
                case 0 when d.Count > 0:
                    d[random.Next(d.Count)] ^= (byte)(1 << random.Next(8));
                    break;
                case 1 when d.Count > 0:
                    d[random.Next(d.Count)] = (byte)random.Next(256);
                    break;
                case 2 when d.Count > 0:
                    d = d.GetRange(0, random.Next(d.Count + 1));
                    break;
                case 3:
                    var extra = new byte[random.Next(1, 64)];
                    random.NextBytes(extra);
                    d.InsertRange(random.Next(d.Count + 1), extra);
                    break;
                case 4 when d.Count > 1:
                    int from = random.Next(d.Count);
                    int count = random.Next(1, d.Count - from + 1);
                    d.InsertRange(random.Next(d.Count + 1), d.GetRange(from, count));
                    break;
                case 5 when d.Count > 0:
                    d[random.Next(d.Count)] = random.Next(2) == 0 ? (byte)0xFF : (byte)0;
                    break;
            }
        }
        return d.ToArray();
    }
}
