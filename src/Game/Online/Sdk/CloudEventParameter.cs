namespace Kurunoki.Game.Online.Sdk;

/// <summary>One typed parameter of a product-analytics event: a 64-bit integer or a text.</summary>
public readonly record struct CloudEventParameter(string Name, long? Number, string? Text)
{
    public static CloudEventParameter Of(string name, long value) => new(name, value, null);

    public static CloudEventParameter Of(string name, string value) => new(name, null, value);

    public override string ToString() => Name + "=" + (Number?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? Text);
}
