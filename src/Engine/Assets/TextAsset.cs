using System.Text;
using Kurunoki.Engine.Objects;

namespace Kurunoki.Engine.Assets;

/// <summary>A text file of the package or of a bundle: its bytes, and its text read as UTF-8 without a byte-order mark.</summary>
public sealed class TextAsset : EngineObject
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false);
    private readonly byte[] bytes;
    private string? text;

    public TextAsset(string name, byte[] bytes)
    {
        Name = name ?? throw new ArgumentNullException(nameof(name));
        this.bytes = bytes ?? throw new ArgumentNullException(nameof(bytes));
    }

    /// <summary>Makes a text asset from a text (stored as UTF-8).</summary>
    public TextAsset(string name, string text)
        : this(name, Utf8.GetBytes(text ?? throw new ArgumentNullException(nameof(text))))
    {
        this.text = text;
    }

    public byte[] Bytes => bytes;

    public string Text => text ??= Decode(bytes);

    public override string ToString() => Text;

    private static string Decode(byte[] data)
    {
        ReadOnlySpan<byte> span = data;
        if (span.StartsWith("\uFEFF"u8))
        {
            span = span[3..];
        }
        return Utf8.GetString(span);
    }
}
