using System.Numerics;

namespace Kurunoki.Engine.Rendering;

/// <summary>Where the lines of a text command sit in its box, in box units (0 to 1 across and up from the box's
/// bottom-left corner): one line per '\n', where a '\r' ending a line belongs to its break ("\r\n"); each line as
/// tall as the font size; the block of lines and each line placed by the alignment. Both renderers lay their texts
/// out here so that they agree on the lines; how wide a line is and how it is drawn (glyphs or boxes) is theirs.</summary>
public readonly struct TextBoxLayout
{
    private readonly string text;
    private readonly int column;
    private readonly float top;

    private TextBoxLayout(string text, float boxWidth, float boxHeight, float fontSize, TextAlignment alignment)
    {
        this.text = text;
        BoxWidth = boxWidth;
        BoxHeight = boxHeight;
        LineCount = 1;
        foreach (var c in text)
        {
            if (c == '\n')
            {
                LineCount++;
            }
        }
        LineHeight = fontSize / boxHeight;
        column = (int)alignment % 3;
        var blockHeight = LineHeight * LineCount;
        top = ((int)alignment / 3) switch
        {
            0 => 1f,
            1 => 0.5f + (blockHeight / 2f),
            _ => blockHeight,
        };
    }

    /// <summary>The box's width in world units (the length of the transform's x axis).</summary>
    public float BoxWidth { get; }

    /// <summary>The box's height in world units.</summary>
    public float BoxHeight { get; }

    public int LineCount { get; }

    /// <summary>One line's height in box units.</summary>
    public float LineHeight { get; }

    /// <summary>The layout of a text command, or false when it shows nothing: no text, no font size, or a box
    /// without area.</summary>
    public static bool TryCreate(in DrawCommand command, out TextBoxLayout layout)
    {
        layout = default;
        var text = command.Text;
        if (string.IsNullOrEmpty(text) || command.FontSize <= 0f)
        {
            return false;
        }
        var m = command.Transform;
        var boxWidth = new Vector2(m.M11, m.M12).Length();
        var boxHeight = new Vector2(m.M21, m.M22).Length();
        if (boxWidth <= 0f || boxHeight <= 0f)
        {
            return false;
        }
        layout = new TextBoxLayout(text, boxWidth, boxHeight, command.FontSize, command.Alignment);
        return true;
    }

    /// <summary>The top edge of a line, in box units.</summary>
    public float LineTop(int line) => top - (line * LineHeight);

    /// <summary>The bottom edge of a line, in box units.</summary>
    public float LineBottom(int line) => top - ((line + 1) * LineHeight);

    /// <summary>The left edge of a line <paramref name="width"/> box units wide.</summary>
    public float LineLeft(float width) => column switch
    {
        0 => 0f,
        1 => 0.5f - (width / 2f),
        _ => 1f - width,
    };

    /// <summary>The lines top to bottom, empty ones included, each without its break.</summary>
    public LineEnumerator GetEnumerator() => new(text, LineCount);

    /// <summary>Walks the lines without allocating.</summary>
    public ref struct LineEnumerator
    {
        private readonly string text;
        private readonly int count;
        private int start;
        private int index;

        internal LineEnumerator(string text, int count)
        {
            this.text = text;
            this.count = count;
            index = -1;
        }

        public TextBoxLine Current { get; private set; }

        public bool MoveNext()
        {
            if (index + 1 >= count)
            {
                return false;
            }
            index++;
            var end = text.IndexOf('\n', start);
            if (end < 0)
            {
                end = text.Length;
            }
            Current = new TextBoxLine(index, text.AsSpan(start, end - start).TrimEnd('\r'));
            start = end + 1;
            return true;
        }
    }
}
