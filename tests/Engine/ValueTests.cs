/*
 * Pins how colours are read from and written to text, and which edges count when rectangles are
 * tested for overlap, containment, intersection and union.
 */
using System.Numerics;

namespace Fivefold.Tests.Engine;

/// <summary>The engine's colours and rectangles, which screens work with instead of the drawing library's.</summary>
public sealed class ValueTests
{
    [Theory]
    [InlineData("#FFF", "#FFFFFFFF")]
    [InlineData("#1a2B3c", "#1A2B3CFF")]
    [InlineData("#1A2B3C80", "#1A2B3C80")]
    [InlineData("FFFFFF", null)]
    [InlineData("#12345", null)]
    [InlineData("#GG0000", null)]
    [InlineData("#+1+1+1", null)]
    public void A_colour_reads_three_six_or_eight_digits_with_the_opacity_last(string text, string? expected)
    {
        Assert.Equal(expected is not null, Color.TryParse(text, out var color));
        // ToString writes eight upper-case digits, so "#FFF" comes back as "#FFFFFFFF" with full
        // opacity; a refused text has no colour to compare.
        if (expected is not null) Assert.Equal(expected, color.ToString());
    }

    [Fact]
    public void A_colour_tag_takes_the_colour_without_its_opacity() =>
        Assert.Equal("<color=#0A0B0C>x</color>", Markup.Color("x", new Color(10, 11, 12, 128)));

    [Theory]
    [InlineData(5, 5, 30, 30, true, 5, 5, 10, 10)]
    [InlineData(10, 0, 20, 10, false, 10, 0, 10, 10)]
    [InlineData(11, 0, 20, 10, false, 0, 0, 0, 0)]
    public void Rectangles_that_touch_share_an_edge_and_those_apart_share_nothing(
        float left, float top, float right, float bottom, bool overlaps, float l, float t, float r, float b)
    {
        var (box, other) = (new Rect(0, 0, 10, 10), new Rect(left, top, right, bottom));

        Assert.Equal(overlaps, box.IntersectsWith(other));
        Assert.Equal(new Rect(l, t, r, b), Rect.Intersect(box, other));
        // Empty means neither width nor height: the shared edge from (10, 0) to (10, 10) is not
        // empty, while boxes apart give the zero rectangle, which is.
        Assert.Equal(l == r && t == b, Rect.Intersect(box, other).IsEmpty);
    }

    [Fact]
    public void A_rectangle_holds_its_left_and_top_edges_but_not_its_right_and_bottom()
    {
        var box = Rect.Create(new Vector2(0, 0), new Vector2(10, 10));

        Assert.True(box.Contains(Vector2.Zero));
        Assert.False(box.Contains(new Vector2(10, 5)));
        Assert.True(box.Contains(Rect.Inflate(box, -2, -2)));
        // A union takes the smaller left and top and the larger right and bottom, so top 0 comes
        // from the box and the rest from the other.
        Assert.Equal(new Rect(-1, 0, 11, 12), Rect.Union(box, new Rect(-1, 2, 11, 12)));
    }
}
