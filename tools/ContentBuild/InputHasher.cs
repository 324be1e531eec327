/*
 * Computes the SHA-256 text that ContentBuilder stores for a bundle and compares on the next run
 * to decide whether to skip it. Hash feeds in the tool's fingerprint, the name, the kind and the
 * sorted inputs, so the order of the input list does not matter.
 */
using System.Security.Cryptography;
using System.Text;

namespace Kurunoki.ContentBuild;

/// <summary>The fingerprint of a bundle's inputs: the tool's own build, the bundle's name and kind, every input's path and bytes.</summary>
public static class InputHasher
{
    /// <summary>
    /// Computed once and shared by the parallel Hash calls; a Lazy made this way is thread-safe.
    /// </summary>
    private static readonly Lazy<string> ToolFingerprint = new(ComputeToolFingerprint);

    /// <summary>Changes whenever the tool itself is rebuilt with different code.</summary>
    public static string ToolVersion => ToolFingerprint.Value;

    public static string Hash(BundlePlan plan)
    {
        ArgumentNullException.ThrowIfNull(plan);
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        Append(hash, ToolVersion);
        Append(hash, plan.Name);
        Append(hash, plan.Kind.ToString());
        foreach (var input in plan.Inputs.Order(StringComparer.Ordinal))
        {
            // A relative path with forward slashes keeps this part the same when the content
            // folder moves.
            Append(hash, Path.GetRelativePath(plan.SourceDirectory, input).Replace('\\', '/'));
            hash.AppendData(SHA256.HashData(File.ReadAllBytes(input)));
        }

        return Convert.ToHexString(hash.GetHashAndReset());
    }

    /// <summary>
    /// The length prefix keeps neighbouring texts apart: without it "ab", "c" and "a", "bc" would
    /// feed in the same bytes.
    /// </summary>
    private static void Append(IncrementalHash hash, string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        hash.AppendData(BitConverter.GetBytes(bytes.Length));
        hash.AppendData(bytes);
    }

    private static string ComputeToolFingerprint()
    {
        var location = typeof(InputHasher).Assembly.Location;
        // Location is empty in a single-file app, so the module version id is used there instead
        // of the file's hash.
        return string.IsNullOrEmpty(location) || !File.Exists(location)
            ? typeof(InputHasher).Assembly.ManifestModule.ModuleVersionId.ToString()
            : Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(location)));
    }
}
