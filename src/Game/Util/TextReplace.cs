using Kurunoki.Engine.UI;

namespace Kurunoki.Game.Util;

/// <summary>Writes a UI text from a base text with placeholders replaced; the base text never changes.</summary>
public sealed class TextReplace
{
    public Text field;
    public string baseText = "";

    /// <summary>A base text of at most one character counts as missing: the UI text's own text is used.</summary>
    public TextReplace(Text textfield, string baseText = "")
    {
        ArgumentNullException.ThrowIfNull(textfield);
        ArgumentNullException.ThrowIfNull(baseText);
        field = textfield;
        this.baseText = baseText.Length <= 1 ? textfield.Value : baseText;
    }

    /// <summary>Replaces each key in the dictionary's order, each step on the result of the one before.</summary>
    public void replace(Dictionary<string, string?> arr)
    {
        ArgumentNullException.ThrowIfNull(arr);
        var text = baseText;
        foreach (var (key, value) in arr)
        {
            ArgumentException.ThrowIfNullOrEmpty(key, nameof(arr));
            text = text.Replace(key, value ?? "", StringComparison.Ordinal);
        }
        field.Value = text;
    }
}
