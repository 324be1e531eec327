/*
 * Checks how a text command is split into lines and where those lines sit in its box, without
 * drawing anything. Each test builds a command with the shared helper and passes it to
 * TextBoxLayout.TryCreate, which returns false when there is nothing to show. Positions are
 * fractions of the box, with 0 at the left and bottom and 1 at the top.
 */
using System.Numerics;
using Kurunoki.Engine.Rendering;

namespace Kurunoki.Engine.Tests.Rendering;

public sealed class TextBoxLayoutTests
{
    [Theory]
    [InlineData("ab", new[] { "ab" })]
    [InlineData("ab\ncd", new[] { "ab", "cd" })]
    [InlineData("ab\r\ncd\r\n", new[] { "ab", "cd", "" })]
    [InlineData("ab\n\n\r\ncd\r", new[] { "ab", "", "", "cd" })]
    [InlineData("a\rb", new[] { "a\rb" })]
    public void EachLineBreakStartsALineAndItsCarriageReturnIsPartOfIt(string text, string[] lines)
    {
        Assert.True(TextBoxLayout.TryCreate(Command(text, 10f, TextAlignment.UpperLeft), out var layout));

        var seen = new List<string>();
        foreach (var line in layout)
        {
            Assert.Equal(seen.Count, line.Index);
            seen.Add(line.Text.ToString());
        }
        Assert.Equal(lines, seen);
        Assert.Equal(lines.Length, layout.LineCount);
    }

    [Theory]
    [InlineData(TextAlignment.UpperLeft, 1f, 0f)]
    [InlineData(TextAlignment.UpperCenter, 1f, 0.3f)]
    [InlineData(TextAlignment.MiddleRight, 0.7f, 0.6f)]
    [InlineData(TextAlignment.MiddleCenter, 0.7f, 0.3f)]
    [InlineData(TextAlignment.LowerLeft, 0.4f, 0f)]
    [InlineData(TextAlignment.LowerRight, 0.4f, 0.6f)]
    public void TheBlockAndEachLineArePlacedByTheAlignment(TextAlignment alignment, float firstTop, float leftOfAFifth)
    {
        // A 200 x 100 box with two lines of font size 20: each line is a fifth of the box's height.
        Assert.True(TextBoxLayout.TryCreate(Command("ab\ncd", 20f, alignment), out var layout));

        Assert.Equal((200f, 100f), (layout.BoxWidth, layout.BoxHeight));
        Assert.Equal(0.2f, layout.LineHeight, 5);
        Assert.Equal(firstTop, layout.LineTop(0), 5);
        Assert.Equal(firstTop - 0.2f, layout.LineBottom(0), 5);
        Assert.Equal(firstTop - 0.2f, layout.LineTop(1), 5);
        Assert.Equal(firstTop - 0.4f, layout.LineBottom(1), 5);
        Assert.Equal(leftOfAFifth, layout.LineLeft(0.4f), 5);
    }

    [Theory]
    [InlineData(null, 10f, 200f)]
    [InlineData("", 10f, 200f)]
    [InlineData("ab", 0f, 200f)]
    [InlineData("ab", 10f, 0f)]
    public void ACommandThatShowsNothingHasNoLayout(string? text, float fontSize, float boxWidth)
    {
        var command = Command(text, fontSize, TextAlignment.MiddleCenter);
        // Replaces the helper's 200-wide box, so that a case can have zero width.
        command.Transform = Matrix3x2.CreateScale(boxWidth, 100f);

        Assert.False(TextBoxLayout.TryCreate(command, out _));
    }

    /// <summary>
    /// Scaling comes before translation, so the offset is not scaled: the unit box lands on x
    /// -100..100, y 30..130.
    /// </summary>
    private static DrawCommand Command(string? text, float fontSize, TextAlignment alignment) => new()
    {
        Kind = DrawCommandKind.Text,
        Text = text,
        FontSize = fontSize,
        Alignment = alignment,
        Transform = Matrix3x2.CreateScale(200f, 100f) * Matrix3x2.CreateTranslation(-100f, 30f),
    };
}
