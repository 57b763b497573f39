using System.Buffers.Binary;

namespace Playtrain.Soak;

/// <summary>
/// Damages a real save file the ways a disk, a crash or a hostile hand would: bit flips, truncations, inserted and
/// deleted bytes, huge or negative length prefixes, record-type bytes written anywhere, repeated slices, and the
/// crafted case of an array header claiming a million elements followed by one null run.
/// </summary>
public static class Mutator
{
    private static readonly int[] Huge = [int.MaxValue, int.MinValue, -1, 1 << 20, (1 << 20) + 1, 1 << 30, 0x7F, 0xFF, 0x10000];

    public static byte[] Mutate(byte[] valid, Random random)
    {
        var bytes = new List<byte>(valid);
        var steps = 1 + random.Next(random.Next(4) == 0 ? 8 : 2);
        for (var s = 0; s < steps; s++) Step(bytes, random);
        return [.. bytes];
    }

    private static void Step(List<byte> b, Random r)
    {
        int At(int extra = 0) => b.Count + extra == 0 ? 0 : r.Next(b.Count + extra);
        switch (r.Next(9))
        {
            case 0: // bit flips
                if (b.Count == 0) return;
                for (var i = 1 + r.Next(8); i > 0; i--) { var p = At(); b[p] ^= (byte)(1 << r.Next(8)); }
                break;
            case 1: // truncation
                if (b.Count > 0) { var cut = r.Next(b.Count); b.RemoveRange(cut, b.Count - cut); }
                break;
            case 2: // inserted bytes
            {
                var p = At(1);
                var n = 1 + r.Next(16);
                var extra = new byte[n];
                r.NextBytes(extra);
                b.InsertRange(p, extra);
                break;
            }
            case 3: // deleted bytes
                if (b.Count == 0) return;
                { var p = At(); b.RemoveRange(p, Math.Min(b.Count - p, 1 + r.Next(8))); }
                break;
            case 4: // huge or negative int32 (lengths, counts, ids)
            {
                var value = Huge[r.Next(Huge.Length)];
                var p = At(1);
                var four = new byte[4];
                BinaryPrimitives.WriteInt32LittleEndian(four, value);
                for (var i = 0; i < 4; i++)
                    if (p + i < b.Count) b[p + i] = four[i]; else b.Add(four[i]);
                break;
            }
            case 5: // long 7-bit length prefix
            {
                var p = At(1);
                b.InsertRange(p, r.Next(2) == 0 ? [0xFF, 0xFF, 0xFF, 0xFF, 0x07] : [0x80, 0x80, 0x80, 0x80, 0x80, 0x01]);
                break;
            }
            case 6: // a record-type byte anywhere
                if (b.Count == 0) return;
                b[At()] = (byte)r.Next(23);
                break;
            case 7: // a slice repeated
            {
                if (b.Count < 2) return;
                var from = r.Next(b.Count - 1);
                var len = 1 + r.Next(Math.Min(64, b.Count - from));
                b.InsertRange(At(1), b.GetRange(from, len));
                break;
            }
            default: // an array claiming a million elements, then one run of nulls
            {
                var crafted = new List<byte> { (byte)(r.Next(2) == 0 ? 16 : 17) };
                crafted.AddRange(BitConverter.GetBytes(30 + r.Next(100)));
                crafted.AddRange(BitConverter.GetBytes(1 << 20));
                crafted.Add(14);
                crafted.AddRange(BitConverter.GetBytes(1 << 20));
                b.InsertRange(Math.Max(0, b.Count - 1 - r.Next(Math.Min(b.Count, 8))), crafted);
                break;
            }
        }
    }
}
