namespace Kurunoki.ContentBuild;

/// <summary>
/// An exclusive lock on an output folder, held by an open file, so that two builds (the game and the
/// tests built in parallel) never write the same content at once. The OS drops it if the process dies.
/// </summary>
public sealed class BuildLock : IDisposable
{
    private readonly FileStream stream;

    private BuildLock(FileStream stream) => this.stream = stream;

    public static BuildLock Acquire(string directory, TimeSpan timeout)
    {
        Directory.CreateDirectory(directory);
        var path = Path.Combine(directory, ".contentbuild.lock");
        var deadline = DateTime.UtcNow + timeout;
        while (true)
        {
            try
            {
                return new BuildLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            }
            catch (IOException) when (DateTime.UtcNow < deadline)
            {
                Thread.Sleep(100);
            }
            catch (IOException e)
            {
                throw new ContentBuildException(path, $"another content build has held this lock for more than {timeout.TotalSeconds:0} s", e);
            }
        }
    }

    public void Dispose() => stream.Dispose();
}
