/*
 * Compresses a byte array in one pass. Zlib walks the input, finds earlier copies through the head
 * and prev tables, and stores each step as a token in two parallel arrays. When they fill up, and
 * once more at the end, WriteBlock counts the symbols, has Huffman build the codes, and writes the
 * code tables followed by the tokens. All output goes through one BitWriter, so blocks follow each
 * other without byte alignment until the checksum. Nothing here depends on time, threads or hash
 * seeds, which keeps the output repeatable.
 */
namespace Kurokage.ArtGen.Imaging;

/// <summary>
/// Our own zlib/deflate encoder (LZ77 over hash chains, dynamic Huffman blocks). The runtime's compressor is
/// not used because its output may change with the runtime's zlib build; this one gives the same bytes for the
/// same input everywhere, which the committed art relies on.
/// </summary>
internal static class Deflater
{
    /// <summary>
    /// Must stay a power of two, because positions are wrapped into prev with Window - 1 as a mask.
    /// It is also the longest distance deflate can express.
    /// </summary>
    private const int Window = 1 << 15;
    private const int HashBits = 16;
    private const int MaxChain = 32;
    private const int MinMatch = 3;
    private const int MaxMatch = 258;
    private const int BlockTokens = 1 << 16;

    /// <summary>
    /// Entry n belongs to length symbol 257 + n, and LengthExtra tells how many further bits give
    /// the offset from the base. Length 20 falls under base 19, entry 12: symbol 269 and the value
    /// 1 in 2 bits.
    /// </summary>
    private static readonly int[] LengthBase = [3, 4, 5, 6, 7, 8, 9, 10, 11, 13, 15, 17, 19, 23, 27, 31, 35, 43, 51, 59, 67, 83, 99, 115, 131, 163, 195, 227, 258];
    private static readonly int[] LengthExtra = [0, 0, 0, 0, 0, 0, 0, 0, 1, 1, 1, 1, 2, 2, 2, 2, 3, 3, 3, 3, 4, 4, 4, 4, 5, 5, 5, 5, 0];
    private static readonly int[] DistBase =
        [1, 2, 3, 4, 5, 7, 9, 13, 17, 25, 33, 49, 65, 97, 129, 193, 257, 385, 513, 769, 1025, 1537, 2049, 3073, 4097, 6145, 8193, 12289, 16385, 24577];
    private static readonly int[] DistExtra = [0, 0, 0, 0, 1, 1, 2, 2, 3, 3, 4, 4, 5, 5, 6, 6, 7, 7, 8, 8, 9, 9, 10, 10, 11, 11, 12, 12, 13, 13];
    /// <summary>
    /// The order in which deflate stores the lengths of the code-length codes. Rarely used ones
    /// come last so that they can be cut off.
    /// </summary>
    private static readonly int[] CodeLengthOrder = [16, 17, 18, 0, 8, 7, 9, 6, 10, 5, 11, 4, 12, 3, 13, 2, 14, 1, 15];
    /// <summary>
    /// These tables are built from LengthBase and DistBase, and static fields initialise in textual
    /// order, so they must stay below them.
    /// </summary>
    private static readonly byte[] LengthCode = BuildCodeTable(LengthBase, MaxMatch + 1);
    private static readonly byte[] DistCode = BuildCodeTable(DistBase, Window + 1);

    /// <summary>A zlib stream (header, deflate blocks, Adler-32) of <paramref name="data"/>.</summary>
    public static byte[] Zlib(byte[] data)
    {
        var w = new BitWriter(data.Length / 8 + 1024);
        // The two header bytes announce deflate with a 32 KB window; read as one number, 0x789C is
        // a multiple of 31, as zlib demands.
        w.Bits(0x78, 8);
        w.Bits(0x9C, 8);
        var lengths = new int[BlockTokens];
        var values = new int[BlockTokens];
        var count = 0;
        // head gives the latest position for a hash, with -1 for none, and prev links each
        // position to the one before it with the same hash.
        var head = new int[1 << HashBits];
        Array.Fill(head, -1);
        var prev = new int[Window];
        var i = 0;
        while (i < data.Length)
        {
            var bestLen = 0;
            var bestDist = 0;
            if (i + MinMatch <= data.Length)
            {
                var h = Hash(data, i);
                var cand = head[h];
                var chain = MaxChain;
                var limit = Math.Min(MaxMatch, data.Length - i);
                // The chain runs from the nearest candidate to the farthest. Position i is
                // inserted only after the search, so a candidate exactly Window back still owns
                // its slot in prev.
                while (cand >= 0 && i - cand <= Window && chain-- > 0)
                {
                    // A longer match must agree at offset bestLen, so this one comparison rejects
                    // most losers cheaply. bestLen is below limit here, which keeps the index in
                    // range.
                    if (data[cand + bestLen] == data[i + bestLen])
                    {
                        var len = 0;
                        // The copy may run past i into the bytes being matched. Ten equal bytes
                        // become one literal and a match of length 9 at distance 1.
                        while (len < limit && data[cand + len] == data[i + len])
                        {
                            len++;
                        }
                        // Only a strictly longer match wins, so on a tie the nearer one stays,
                        // which never needs more extra distance bits.
                        if (len > bestLen)
                        {
                            bestLen = len;
                            bestDist = i - cand;
                            if (len == limit)
                            {
                                break;
                            }
                        }
                    }
                    // Links must lead strictly backwards; this ends the walk if one does not, and
                    // -1 ends it in the loop condition.
                    var next = prev[cand & (Window - 1)];
                    if (next >= cand)
                    {
                        break;
                    }
                    cand = next;
                }
            }
            var step = bestLen >= MinMatch ? bestLen : 1;
            // Length 0 marks a literal, whose byte goes into values; otherwise values holds the
            // distance.
            lengths[count] = bestLen >= MinMatch ? bestLen : 0;
            values[count] = bestLen >= MinMatch ? bestDist : data[i];
            count++;
            // Positions inside a match are entered as well, so later data can match from the
            // middle of it. The last two bytes of the input have no three-byte hash and are left
            // out.
            for (var k = 0; k < step; k++, i++)
            {
                if (i + MinMatch <= data.Length)
                {
                    var h = Hash(data, i);
                    prev[i & (Window - 1)] = head[h];
                    head[h] = i;
                }
            }
            // Only the tokens start afresh. head and prev carry on, so matches may reach back into
            // earlier blocks.
            if (count == BlockTokens)
            {
                WriteBlock(w, lengths, values, count, last: false);
                count = 0;
            }
        }
        // Always written, even with no tokens, because the stream needs a block with the final
        // flag; empty input gives a block with just the end symbol.
        WriteBlock(w, lengths, values, count, last: true);
        w.Align();
        var adler = Adler32(data);
        // The checksum goes out high byte first, the reverse of the bit order used elsewhere,
        // hence byte by byte.
        for (var s = 24; s >= 0; s -= 8)
        {
            w.Bits((adler >> s) & 0xFF, 8);
        }
        return w.ToArray();
    }

    /// <summary>
    /// Reads three bytes, so callers check i + MinMatch first. The top 16 bits of the wrapped
    /// product give the index into head.
    /// </summary>
    private static int Hash(byte[] d, int i) => (int)(((uint)(d[i] | d[i + 1] << 8 | d[i + 2] << 16) * 2654435761u) >> (32 - HashBits));

    /// <summary>
    /// Makes two passes over the same tokens: the first counts symbols, the second writes them.
    /// Both must map tokens to symbols in the same way, or a symbol could come up without a code.
    /// </summary>
    private static void WriteBlock(BitWriter w, int[] lengths, int[] values, int count, bool last)
    {
        var litFreq = new int[286];
        var distFreq = new int[30];
        for (var t = 0; t < count; t++)
        {
            if (lengths[t] == 0)
            {
                litFreq[values[t]]++;
            }
            else
            {
                litFreq[257 + LengthCode[lengths[t]]]++;
                distFreq[DistCode[values[t]]]++;
            }
        }
        // Symbol 256 ends the block and is written once, so it needs a code too.
        litFreq[256] = 1;
        var litLen = Huffman.Lengths(litFreq, 15);
        // A block without matches still gets two distance codes, since Huffman.Lengths raises
        // unused symbols until two are in use.
        var distLen = Huffman.Lengths(distFreq, 15);
        var litCodes = Huffman.Codes(litLen);
        var distCodes = Huffman.Codes(distLen);

        // Trailing unused symbols are not sent. The format requires at least 257 literal and
        // length entries and one distance entry.
        var hlit = 286;
        while (hlit > 257 && litLen[hlit - 1] == 0)
        {
            hlit--;
        }
        var hdist = 30;
        while (hdist > 1 && distLen[hdist - 1] == 0)
        {
            hdist--;
        }
        // Both tables are coded as one list, so a run may cross from the first into the second.
        var all = new byte[hlit + hdist];
        Array.Copy(litLen, all, hlit);
        Array.Copy(distLen, 0, all, hlit, hdist);
        var (symbols, extras) = RunLengths(all);
        var clFreq = new int[19];
        foreach (var s in symbols)
        {
            clFreq[s]++;
        }
        // Limited to 7 because each of these lengths is stored in 3 bits.
        var clLen = Huffman.Lengths(clFreq, 7);
        var clCodes = Huffman.Codes(clLen);
        var hclen = 19;
        while (hclen > 4 && clLen[CodeLengthOrder[hclen - 1]] == 0)
        {
            hclen--;
        }

        w.Bits(last ? 1u : 0u, 1);
        // Block type 2 stands for dynamic Huffman codes.
        w.Bits(2, 2);
        w.Bits((uint)(hlit - 257), 5);
        w.Bits((uint)(hdist - 1), 5);
        w.Bits((uint)(hclen - 4), 4);
        for (var k = 0; k < hclen; k++)
        {
            w.Bits(clLen[CodeLengthOrder[k]], 3);
        }
        for (var k = 0; k < symbols.Count; k++)
        {
            var s = symbols[k];
            w.Bits(clCodes[s], clLen[s]);
            // The widths match the ranges that RunLengths produces: 0 to 3, 0 to 7 and 0 to 127.
            switch (s)
            {
                case 16:
                    w.Bits((uint)extras[k], 2);
                    break;
                case 17:
                    w.Bits((uint)extras[k], 3);
                    break;
                case 18:
                    w.Bits((uint)extras[k], 7);
                    break;
            }
        }
        for (var t = 0; t < count; t++)
        {
            if (lengths[t] == 0)
            {
                w.Bits(litCodes[values[t]], litLen[values[t]]);
                continue;
            }
            var lc = LengthCode[lengths[t]];
            w.Bits(litCodes[257 + lc], litLen[257 + lc]);
            w.Bits((uint)(lengths[t] - LengthBase[lc]), LengthExtra[lc]);
            var dc = DistCode[values[t]];
            w.Bits(distCodes[dc], distLen[dc]);
            w.Bits((uint)(values[t] - DistBase[dc]), DistExtra[dc]);
        }
        w.Bits(litCodes[256], litLen[256]);
    }

    /// <summary>Code lengths as the code-length alphabet: 16 repeats the previous, 17 and 18 are runs of zeros.</summary>
    private static (List<int> Symbols, List<int> Extras) RunLengths(byte[] lens)
    {
        var symbols = new List<int>();
        var extras = new List<int>();
        var i = 0;
        while (i < lens.Length)
        {
            var v = lens[i];
            var run = 1;
            // The caps are the longest runs one step can store: 138 zeros, or a value plus six
            // repeats.
            while (i + run < lens.Length && lens[i + run] == v && run < (v == 0 ? 138 : 7))
            {
                run++;
            }
            if (v == 0 && run >= 11)
            {
                symbols.Add(18);
                extras.Add(run - 11);
            }
            else if (v == 0 && run >= 3)
            {
                symbols.Add(17);
                extras.Add(run - 3);
            }
            else if (v != 0 && run >= 4)
            {
                // The value goes out once and 16 repeats it 3 to 6 times. Seven 8s become 8, then
                // 16 with extra 3.
                symbols.Add(v);
                extras.Add(0);
                symbols.Add(16);
                extras.Add(run - 4);
            }
            else
            {
                for (var k = 0; k < run; k++)
                {
                    symbols.Add(v);
                    extras.Add(0);
                }
            }
            i += run;
        }
        return (symbols, extras);
    }

    /// <summary>
    /// Maps each value to the index of the largest base not above it, so a lookup replaces a search
    /// per token. Entries below the first base stay 0 and are not used.
    /// </summary>
    private static byte[] BuildCodeTable(int[] bases, int size)
    {
        var table = new byte[size];
        var code = 0;
        for (var v = bases[0]; v < size; v++)
        {
            while (code + 1 < bases.Length && bases[code + 1] <= v)
            {
                code++;
            }
            table[v] = (byte)code;
        }
        return table;
    }

    private static uint Adler32(byte[] data)
    {
        uint a = 1, b = 0;
        var i = 0;
        while (i < data.Length)
        {
            // 5552 is the largest number of bytes that can be added before b could overflow 32
            // bits, so the modulo is needed only once per chunk.
            var end = Math.Min(data.Length, i + 5552);
            for (; i < end; i++)
            {
                a += data[i];
                b += a;
            }
            a %= 65521;
            b %= 65521;
        }
        return b << 16 | a;
    }

    /// <summary>Packs bit fields least-significant bit first, as deflate stores them.</summary>
    private sealed class BitWriter(int capacity)
    {
        private readonly MemoryStream _out = new(capacity);
        /// <summary>
        /// Fewer than 8 bits remain between calls, so there is ample room for the next field.
        /// </summary>
        private ulong _buffer;
        private int _count;

        /// <summary>
        /// The value is not masked, so it must fit in count bits, or it would spill into the next
        /// field. A count of 0 with value 0 adds nothing.
        /// </summary>
        public void Bits(uint value, int count)
        {
            _buffer |= (ulong)value << _count;
            _count += count;
            while (_count >= 8)
            {
                _out.WriteByte((byte)_buffer);
                _buffer >>= 8;
                _count -= 8;
            }
        }

        /// <summary>
        /// Fills the last byte with zero bits. ToArray returns whole bytes only, so this has to
        /// come before the checksum and the final read.
        /// </summary>
        public void Align()
        {
            if (_count > 0)
            {
                Bits(0, 8 - _count);
            }
        }

        public byte[] ToArray() => _out.ToArray();
    }
}
