/*
 * Streams the file named by the route from the configured folder, and answers 404 when no folder
 * is set, the name resolves outside it or the file does not exist.
 */
using Microsoft.AspNetCore.Http;

namespace Kurunoki.AppServer.Replies;

/// <summary>Files of the remote-asset folder, with their length so a client can show progress. Nothing
/// outside the folder is ever served.</summary>
internal sealed class AssetFiles(AppServerSettings settings)
{
    public async Task Serve(HttpContext context)
    {
        var root = settings.AssetsFolder;
        var name = context.Request.RouteValues["file"] as string ?? "";
        if (string.IsNullOrEmpty(root) || ResolveInside(root, name) is not { } path || !File.Exists(path))
        {
            await ReplyWriter.Text(context, "not found", status: StatusCodes.Status404NotFound);
            return;
        }
        await using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16, useAsync: true);
        context.Response.ContentType = "application/octet-stream";
        context.Response.ContentLength = file.Length;
        await file.CopyToAsync(context.Response.Body, context.RequestAborted);
    }

    private static string? ResolveInside(string root, string name)
    {
        var fullRoot = Path.GetFullPath(root);
        // Combine drops the root when the name is itself rooted, and GetFullPath collapses ".."
        // steps, so the check has to be made on this result.
        var full = Path.GetFullPath(Path.Combine(fullRoot, name));
        // The closing separator keeps out siblings: with root /srv/assets, the path
        // /srv/assets-old/a would otherwise match.
        var prefix = fullRoot.EndsWith(Path.DirectorySeparatorChar) ? fullRoot : fullRoot + Path.DirectorySeparatorChar;
        return full.StartsWith(prefix, StringComparison.Ordinal) ? full : null;
    }
}
