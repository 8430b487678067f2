using System.IO.Compression;

namespace Mahjong.LocalServer.Web.Rewards;

/// <summary>
/// The pictures the reward services hand out, drawn in code: the winter banner (see <see cref="BannerArt"/>) and one
/// picture per exchange prize. Made once, as PNG.
/// </summary>
public static class RewardPictures
{
    private static readonly Lazy<byte[]> banner = new(BannerArt.Render);
    private static readonly Dictionary<int, byte[]> prizes = [];
    private static readonly Lock gate = new();

    public static byte[] Banner() => banner.Value;

    public static byte[] Prize(int id)
    {
        lock (gate)
        {
            if (!prizes.TryGetValue(id, out var png)) prizes[id] = png = DrawPrize(id);
            return png;
        }
    }

    private static readonly uint[] PrizeColours = [0x2F8F6B, 0x3E63B5, 0xB3261E, 0xC8922E, 0x7A3FB0, 0x27457A];

    private static byte[] DrawPrize(int id)
    {
        const int s = 120;
        var px = new uint[s * s];
        for (int i = 0; i < px.Length; i++) px[i] = 0xFBF1DC;
        uint c = PrizeColours[(id - 1) % PrizeColours.Length];
        if (id <= 3)
        {
            // A phone with a coin: phone-credit prizes.
            for (int y = 18; y < 102; y++) for (int x = 34; x < 86; x++) px[y * s + x] = c;
            for (int y = 28; y < 84; y++) for (int x = 40; x < 80; x++) px[y * s + x] = 0xEAF2FF;
            Disc(px, s, s, 60, 93, 4, 0xFBF1DC, 1);
            Disc(px, s, s, 84, 80, 16 + id * 2, 0xFFCF4D, 1);
        }
        else
        {
            // A wrapped present: goods.
            for (int y = 44; y < 104; y++) for (int x = 22; x < 98; x++) px[y * s + x] = c;
            for (int y = 32; y < 48; y++) for (int x = 16; x < 104; x++) px[y * s + x] = c;
            for (int y = 32; y < 104; y++) for (int x = 54; x < 66; x++) px[y * s + x] = 0xF3D27A;
            Disc(px, s, s, 48, 26, 10, 0xF3D27A, 1);
            Disc(px, s, s, 72, 26, 10, 0xF3D27A, 1);
        }

        return Png(s, s, px);
    }

    private static uint Mix(uint a, uint b, float t)
    {
        t = Math.Clamp(t, 0, 1);
        uint Ch(int shift) => (uint)(((a >> shift) & 0xFF) * (1 - t) + ((b >> shift) & 0xFF) * t);
        return Ch(16) << 16 | Ch(8) << 8 | Ch(0);
    }

    private static void Disc(uint[] px, int w, int h, int cx, int cy, int r, uint colour, float alpha)
    {
        for (int y = Math.Max(0, cy - r); y < Math.Min(h, cy + r + 1); y++)
            for (int x = Math.Max(0, cx - r); x < Math.Min(w, cx + r + 1); x++)
                if ((x - cx) * (x - cx) + (y - cy) * (y - cy) <= r * r) px[y * w + x] = Mix(px[y * w + x], colour, alpha);
    }

    /// <summary>An RGB PNG of the pixels (0xRRGGBB).</summary>
    internal static byte[] Png(int w, int h, uint[] px)
    {
        var raw = new byte[h * (w * 3 + 1)];
        for (int y = 0; y < h; y++)
        {
            int row = y * (w * 3 + 1);
            for (int x = 0; x < w; x++)
            {
                uint p = px[y * w + x];
                raw[row + 1 + x * 3] = (byte)(p >> 16);
                raw[row + 2 + x * 3] = (byte)(p >> 8);
                raw[row + 3 + x * 3] = (byte)p;
            }
        }

        using var packed = new MemoryStream();
        using (var z = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true)) z.Write(raw);
        using var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var head = new byte[13];
        BigEndian(head, 0, w);
        BigEndian(head, 4, h);
        head[8] = 8;
        head[9] = 2;
        Chunk(png, "IHDR", head);
        Chunk(png, "IDAT", packed.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void BigEndian(byte[] b, int at, int v)
    {
        b[at] = (byte)(v >> 24);
        b[at + 1] = (byte)(v >> 16);
        b[at + 2] = (byte)(v >> 8);
        b[at + 3] = (byte)v;
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        var len = new byte[4];
        BigEndian(len, 0, data.Length);
        s.Write(len);
        var body = new byte[4 + data.Length];
        for (int i = 0; i < 4; i++) body[i] = (byte)type[i];
        data.CopyTo(body, 4);
        s.Write(body);
        var crc = new byte[4];
        BigEndian(crc, 0, (int)Crc(body));
        s.Write(crc);
    }

    private static readonly uint[] CrcTable = Enumerable.Range(0, 256).Select(n =>
    {
        uint c = (uint)n;
        for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
        return c;
    }).ToArray();

    private static uint Crc(byte[] data)
    {
        uint c = 0xFFFFFFFF;
        foreach (byte b in data) c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFF;
    }
}
