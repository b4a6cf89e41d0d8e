namespace Kurokage.ArtGen.Imaging;

/// <summary>Length-limited canonical Huffman codes for the deflate encoder.</summary>
internal static class Huffman
{
    /// <summary>
    /// Code lengths for the symbol frequencies, none longer than <paramref name="maxBits"/>. At least two symbols
    /// get a code, so every code is complete. Ties break on symbol order, so equal input gives equal codes.
    /// </summary>
    public static byte[] Lengths(int[] freq, int maxBits)
    {
        var f = (int[])freq.Clone();
        var used = 0;
        foreach (var v in f)
        {
            used += v > 0 ? 1 : 0;
        }
        for (var s = 0; used < 2 && s < f.Length; s++)
        {
            if (f[s] == 0)
            {
                f[s] = 1;
                used++;
            }
        }
        while (true)
        {
            var lengths = Build(f);
            var longest = 0;
            foreach (var l in lengths)
            {
                longest = Math.Max(longest, l);
            }
            if (longest <= maxBits)
            {
                return lengths;
            }
            // Flatten the distribution and try again; rare symbols move up until the tree fits.
            for (var s = 0; s < f.Length; s++)
            {
                if (f[s] > 0)
                {
                    f[s] = (f[s] + 1) / 2;
                }
            }
        }
    }

    /// <summary>Canonical codes for the lengths, bit-reversed ready for least-significant-first output.</summary>
    public static uint[] Codes(byte[] lengths)
    {
        var count = new int[16];
        foreach (var l in lengths)
        {
            count[l]++;
        }
        count[0] = 0;
        var next = new uint[16];
        uint code = 0;
        for (var bits = 1; bits < 16; bits++)
        {
            code = (code + (uint)count[bits - 1]) << 1;
            next[bits] = code;
        }
        var codes = new uint[lengths.Length];
        for (var s = 0; s < lengths.Length; s++)
        {
            var l = lengths[s];
            if (l == 0)
            {
                continue;
            }
            var c = next[l]++;
            uint r = 0;
            for (var b = 0; b < l; b++)
            {
                r = (r << 1) | ((c >> b) & 1);
            }
            codes[s] = r;
        }
        return codes;
    }

    private static byte[] Build(int[] f)
    {
        // Nodes 0..n-1 are symbols; merged nodes follow. Smallest weight first, earliest node on ties.
        var n = f.Length;
        var weight = new List<long>();
        var parent = new List<int>();
        var alive = new List<bool>();
        for (var s = 0; s < n; s++)
        {
            weight.Add(f[s]);
            parent.Add(-1);
            alive.Add(f[s] > 0);
        }
        while (true)
        {
            int a = -1, b = -1;
            for (var k = 0; k < weight.Count; k++)
            {
                if (!alive[k])
                {
                    continue;
                }
                if (a < 0 || weight[k] < weight[a])
                {
                    b = a;
                    a = k;
                }
                else if (b < 0 || weight[k] < weight[b])
                {
                    b = k;
                }
            }
            if (b < 0)
            {
                break;
            }
            alive[a] = false;
            alive[b] = false;
            parent[a] = weight.Count;
            parent[b] = weight.Count;
            weight.Add(weight[a] + weight[b]);
            parent.Add(-1);
            alive.Add(true);
        }
        var lengths = new byte[n];
        for (var s = 0; s < n; s++)
        {
            if (f[s] == 0)
            {
                continue;
            }
            var depth = 0;
            for (var p = parent[s]; p >= 0; p = parent[p])
            {
                depth++;
            }
            lengths[s] = (byte)depth;
        }
        return lengths;
    }
}
