/*
 * Pins down how colours convert between hex text, bytes and float channels, and how they combine.
 * Parsing is checked through both the Try form and the throwing form, which must agree on what is
 * valid. Byte conversion has to be lossless one way round, and to round and clamp the other way.
 * Blending may leave the 0 to 1 range, because only ToBytes is shown to clamp.
 */
using Jov.Engine.Rendering;

namespace Jov.Engine.Tests.Rendering;

public sealed class ColorTests
{
    /// <summary>
    /// Six digits imply alpha 255; in eight digits the last pair is alpha, so 80 hex gives 128.
    /// </summary>
    [Theory]
    [InlineData("#FF0000", 255, 0, 0, 255)]
    [InlineData("00ff00", 0, 255, 0, 255)]
    [InlineData("#0000FF80", 0, 0, 255, 128)]
    [InlineData("#12345678", 0x12, 0x34, 0x56, 0x78)]
    [InlineData("#FFFFFF00", 255, 255, 255, 0)]
    public void Parses_six_and_eight_digit_hex(string text, int r, int g, int b, int a)
    {
        Assert.True(Color.TryParseHex(text, out var color));
        Assert.Equal(((byte)r, (byte)g, (byte)b, (byte)a), color.ToBytes());
        Assert.Equal(color, Color.Hex(text));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("#")]
    [InlineData("#FFF")]
    [InlineData("#FF00000")]
    [InlineData("#FF0000FF00")]
    [InlineData("#GG0000")]
    [InlineData("##FF0000")]
    public void Refuses_malformed_hex(string? text)
    {
        Assert.False(Color.TryParseHex(text, out var color));
        Assert.Equal(default, color);
        Assert.Throws<FormatException>(() => Color.Hex(text!));
    }

    [Fact]
    public void Every_byte_survives_a_round_trip()
    {
        // The counter is an int because a byte would wrap from 255 to 0 and the loop would not
        // end.
        for (var v = 0; v <= 255; v++)
        {
            var b = (byte)v;
            Assert.Equal((b, b, b, b), Color.FromBytes(b, b, b, b).ToBytes());
        }
    }

    /// <summary>
    /// 0.5 * 255 = 127.5 goes up to 128, and 0.999 * 255 = 254.7 becomes 255, where truncation
    /// would give 127 and 254.
    /// </summary>
    [Theory]
    [InlineData(1.2f, -0.1f, 0.5f, 1f, 255, 0, 128, 255)]
    [InlineData(0.999f, 0.001f, 0.2f, 0f, 255, 0, 51, 0)]
    public void To_bytes_rounds_and_clamps(float r, float g, float b, float a, int er, int eg, int eb, int ea) =>
        Assert.Equal(((byte)er, (byte)eg, (byte)eb, (byte)ea), new Color(r, g, b, a).ToBytes());

    [Fact]
    public void Tint_lerp_and_alpha()
    {
        var tint = new Color(0.5f, 1f, 0f, 0.5f) * new Color(0.5f, 0.5f, 1f, 1f);
        Assert.Equal(new Color(0.25f, 0.5f, 0f, 0.5f), tint);

        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), Color.LerpUnclamped(Color.Black, Color.White, 0.5f));
        // A factor of 2 overshoots to 0 + (1 - 0) * 2 = 2, while alpha stays 1 because both ends
        // are opaque.
        Assert.Equal(new Color(2f, 2f, 2f, 1f), Color.LerpUnclamped(Color.Black, Color.White, 2f));
        Assert.Equal(new Color(1f, 1f, 1f, 0.25f), Color.White.WithAlpha(0.25f));
        Assert.Equal(0f, Color.Clear.A);
    }
}
