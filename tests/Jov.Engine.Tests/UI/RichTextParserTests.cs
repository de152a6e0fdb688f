/*
 * Checks how tagged text is split into styled spans by turning the parser's result into a compact
 * string and comparing it with the expected one. The theory rows go through Describe, which calls
 * the parser and uses Hex for colours, so no host or scene is needed.
 */
using Jov.Engine.Rendering;
using Jov.Engine.UI;

namespace Jov.Engine.Tests.UI;

public sealed class RichTextParserTests
{
    /// <summary>
    /// Writes one bracket per span and adds only the styles that are set, so "a" in red at size 50
    /// reads [a #FF0000FF s50]. Empty text must yield no spans at all, because a single empty span
    /// would show up as [].
    /// </summary>
    private static string Describe(string text) => string.Join(" ", RichTextParser.Parse(text).Select(s =>
        $"[{s.Text}{(s.Color is { } c ? " " + Hex(c) : "")}{(s.Size is { } z ? " s" + z : "")}{(s.Bold ? " b" : "")}]"));

    private static string Hex(Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return $"#{r:X2}{g:X2}{b:X2}{a:X2}";
    }

    [Theory]
    [InlineData("plain", "[plain]")]
    [InlineData("a<color=#00FF00>b</color>c", "[a] [b #00FF00FF] [c]")]
    [InlineData("<color=#FF000080>x</color>", "[x #FF000080]")]
    [InlineData("<color=red>x</color>", "[x #FF0000FF]")]
    [InlineData("<COLOR=Blue>x</Color>", "[x #0000FFFF]")]
    [InlineData("<color=\"#FFFFFF\">x", "[x #FFFFFFFF]")]
    [InlineData("<color=red>a<color=blue>b</color>c</color>", "[a #FF0000FF] [b #0000FFFF] [c #FF0000FF]")]
    [InlineData("<size=50>a<color=red>b</size>c</color>", "[a s50] [b #FF0000FF s50] [c #FF0000FF]")]
    [InlineData("<b>bold</b> not", "[bold b] [ not]")]
    [InlineData("<color=red>never closed", "[never closed #FF0000FF]")]
    [InlineData("stray</color> close</size></b>", "[stray close]")]
    [InlineData("<i>x</i>", "[<i>x</i>]")]
    [InlineData("<color=nope>x</color>", "[<color=nope>x]")]
    [InlineData("<color=#12345>x", "[<color=#12345>x]")]
    [InlineData("<size=big>x", "[<size=big>x]")]
    [InlineData("<size=-4>x", "[<size=-4>x]")]
    [InlineData("1 < 2 and 3 > 2", "[1 < 2 and 3 > 2]")]
    [InlineData("a <", "[a <]")]
    [InlineData("<<b>x", "[<] [x b]")]
    [InlineData("", "")]
    public void Tags_become_styles_and_anything_else_stays_text(string text, string expected)
    {
        Assert.Equal(expected, Describe(text));
    }
}
