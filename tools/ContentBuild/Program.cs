using Kurunoki.ContentBuild;

// ContentBuild <contentDir> <outDir> [--review <dir>]
// Problems are printed as MSBuild error lines ("<file>: error KCB001: ...") so the build that runs the tool fails with them.
if (args.Length is not (2 or 4) || (args.Length == 4 && args[2] != "--review"))
{
    Console.Error.WriteLine("usage: ContentBuild <contentDir> <outDir> [--review <contactSheetDir>]");
    return 2;
}

var builder = new ContentBuilder(args[0], args[1], args.Length == 4 ? args[3] : null);
BuildSummary summary;
try
{
    summary = builder.Run();
}
catch (ContentBuildException e)
{
    Console.Error.WriteLine($"{e.File}: error KCB001: {e.Problem}");
    return 1;
}

foreach (var error in summary.Errors)
{
    Console.Error.WriteLine(error.File is null ? $"ContentBuild: error KCB001: {error.Message}" : $"{error.File}: error KCB001: {error.Problem}");
}

Console.WriteLine(
    $"ContentBuild: {summary.Built.Count} built, {summary.UpToDate.Count} up to date, {summary.Errors.Count} error(s) in {summary.Elapsed.TotalSeconds:0.00} s -> {Path.GetFullPath(args[1])}");
if (summary.Built.Count > 0)
{
    Console.WriteLine($"ContentBuild: contact sheets in {builder.ReviewDirectory}");
}

return summary.Succeeded ? 0 : 1;
