namespace Kurunoki.Engine.Rendering;

/// <summary>One line of a <see cref="TextBoxLayout"/>: its place from the top and its characters without the break.</summary>
public readonly ref struct TextBoxLine(int index, ReadOnlySpan<char> text)
{
    public int Index { get; } = index;

    public ReadOnlySpan<char> Text { get; } = text;
}
