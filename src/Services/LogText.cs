namespace Kurunoki.Services;

/// <summary>Identifiers and tokens go to the log only by their first characters.</summary>
internal static class LogText
{
    public static string Shorten(string? id) => id is null ? "(none)" : id.Length <= 8 ? id : id[..8] + "…";
}
