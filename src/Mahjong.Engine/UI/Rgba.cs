/*
 * Holds a colour and converts it to and from hex text, with arithmetic for tinting, fading and
 * blending. FromHex and TryParseHex share one parser and differ only in throwing or returning
 * false.
 */
using System.Globalization;

namespace Mahjong.Engine.UI;

/// <summary>A colour as four bytes, straight (not premultiplied) alpha.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static Rgba White => new(255, 255, 255);

    public static Rgba Black => new(0, 0, 0);

    public static Rgba Clear => new(0, 0, 0, 0);

    public static Rgba Grey => new(128, 128, 128);

    /// <summary>Parses "#rrggbb", "rrggbb" or the same with a trailing alpha pair.</summary>
    public static Rgba FromHex(string hex) =>
        TryParseHex(hex, out var c) ? c : throw new FormatException($"Not a colour: '{hex}'.");

    public static bool TryParseHex(ReadOnlySpan<char> hex, out Rgba colour)
    {
        colour = default;
        if (hex.StartsWith("#")) hex = hex[1..];
        if (hex.Length != 6 && hex.Length != 8) return false;
        if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v)) return false;
        // Six digits get an opaque alpha in the low byte, so both forms unpack alike: "ff8000"
        // becomes ff8000ff, giving 255, 128, 0, 255.
        if (hex.Length == 6) v = (v << 8) | 0xFF;
        colour = new Rgba((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    /// <summary>Component-wise product, as a tint applies to art.</summary>
    public Rgba Multiply(Rgba o) =>
        new((byte)(R * o.R / 255), (byte)(G * o.G / 255), (byte)(B * o.B / 255), (byte)(A * o.A / 255));

    /// <summary>
    /// Scales the present alpha rather than replacing it: 128 with 0.5 gives 64.
    /// </summary>
    public Rgba WithAlpha(float alpha) => this with { A = (byte)Math.Clamp(MathF.Round(A * alpha), 0, 255) };

    public static Rgba Lerp(Rgba a, Rgba b, float t) => new(L(a.R, b.R, t), L(a.G, b.G, t), L(a.B, b.B, t), L(a.A, b.A, t));

    /// <summary>
    /// The difference is taken as int, so falling channels work: 200 to 100 at 0.25 gives 175. A t
    /// outside 0 to 1 extrapolates until the clamp stops it.
    /// </summary>
    private static byte L(byte a, byte b, float t) => (byte)Math.Clamp(MathF.Round(a + (b - a) * t), 0, 255);

    public override string ToString() => A == 255 ? $"#{R:X2}{G:X2}{B:X2}" : $"#{R:X2}{G:X2}{B:X2}{A:X2}";
}
