/*
 * Reads an atlas folder's scale from JSON and is strict about it: an unknown key, broken JSON, a
 * value that is not a number or one out of range ends in a FormatException.
 */
using System.Text.Json;

namespace Kurunoki.ContentBuild.Atlases;

/// <summary>Optional "bundle.json" in an atlas folder: {"pixelsPerUnit": 3}. The default scale is 2.</summary>
public sealed record BundleSettings(double PixelsPerUnit)
{
    public const string FileName = "bundle.json";

    public static readonly BundleSettings Default = new(2);

    public static BundleSettings Parse(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            // Starting from the default makes an empty object valid, with a scale of 2.
            var ppu = Default.PixelsPerUnit;
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (property.Name != "pixelsPerUnit")
                {
                    throw new FormatException($"unknown key \"{property.Name}\" (expected pixelsPerUnit)");
                }

                ppu = property.Value.GetDouble();
            }

            // Both limits are allowed values. This FormatException is not matched by the filter
            // below, so it leaves with its message unchanged.
            return ppu is >= 0.25 and <= 8 ? new BundleSettings(ppu) : throw new FormatException("pixelsPerUnit must be 0.25 to 8");
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            throw new FormatException($"not valid bundle settings: {e.Message}", e);
        }
    }
}
