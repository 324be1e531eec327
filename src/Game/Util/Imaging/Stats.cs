/*
 * Samples the memory figures in LateUpdate and draws them as a text box. The public fields carry
 * the state from frame to frame: LateUpdate refreshes them first and BuildText then only formats
 * them, so the order of the two matters. While show is false nothing is sampled, so a peak reached
 * and left in that time is missed.
 */
using System.Globalization;
using System.Text;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.Timing;

namespace Kurunoki.Game.Util.Imaging;

/// <summary>An on-screen overlay of the memory figures and the frame rate, drawn where a scene carries it.
/// Byte counts are kept in 64 bits, so the figures stay right beyond 2 GiB.</summary>
public sealed class Stats : Singleton<Stats>
{
    public bool show = true;
    public bool showFPS;
    public bool showInEditor;
    public float lastCollect;
    public float lastCollectNum;
    public float delta;
    public float lastDeltaTime;
    public long allocRate;
    public long lastAllocMemory;
    /// <summary>
    /// Far enough in the past that the first shown frame takes a sample at once.
    /// </summary>
    public float lastAllocSet = -9999f;
    public long allocMem;
    public long collectAlloc;
    public long peakAlloc;

    private readonly StringBuilder text = new(256);

    protected override void Start() => Transform.LocalScale = new System.Numerics.Vector3(2, 2, 2);

    protected override void LateUpdate()
    {
        if (!show)
        {
            return;
        }
        var now = Time.RealtimeSinceStartup;
        var collections = MemoryStats.CollectionCount(0);
        if (collections != lastCollectNum)
        {
            lastCollectNum = collections;
            // Needs the old lastCollect, so it comes before the reassignment. That field starts at
            // 0, so the first interval is the whole time since startup.
            delta = now - lastCollect;
            lastCollect = now;
            lastDeltaTime = Time.DeltaTime;
            // Here allocMem still holds the figure of the previous sampled frame, the level before
            // the collection was noticed; refreshing it earlier would lose that.
            collectAlloc = allocMem;
        }
        allocMem = MemoryStats.AllocatedBytes;
        peakAlloc = Math.Max(peakAlloc, allocMem);
        if (now - lastAllocSet > 0.3f)
        {
            var difference = allocMem - lastAllocMemory;
            lastAllocMemory = allocMem;
            lastAllocSet = now;
            // A drop keeps the previous figure, so a collection does not show as a negative rate.
            // Growth from 50,000,000 to 53,000,000 bytes between two samples stores 3,000,000.
            if (difference >= 0)
            {
                allocRate = difference;
            }
        }
        ImmediateGui.Box(new RectF(5, 5, 310, showFPS ? 96 : 80));
        ImmediateGui.Label(new RectF(10, 5, 1000, 200), BuildText(Time.DeltaTime));
    }

    internal string BuildText(float frameTime)
    {
        var c = CultureInfo.CurrentCulture;
        text.Clear();
        text.Append("Currently allocated\t\t\t").Append((allocMem / 1000000f).ToString("0", c)).Append("mb\n");
        text.Append("Peak allocated\t\t\t\t").Append((peakAlloc / 1000000f).ToString("0", c)).Append("mb (last\tcollect ")
            .Append((collectAlloc / 1000000f).ToString("0", c)).Append(" mb)\n");
        text.Append("Allocation rate\t\t\t\t").Append((allocRate / 1000000f).ToString("0.0", c)).Append("mb\n");
        text.Append("Collection frequency\t\t").Append(delta.ToString("0.00", c)).Append("s\n");
        text.Append("Last collect delta\t\t\t").Append(lastDeltaTime.ToString("0.000", c)).Append("s (")
            .Append(Fps(lastDeltaTime, c)).Append(" fps)");
        if (showFPS)
        {
            text.Append('\n').Append(Fps(frameTime, c)).Append(" fps");
        }
        return text.ToString();
    }

    /// <summary>"-" before any frame time is known, instead of an infinite rate.</summary>
    private static string Fps(float seconds, CultureInfo c) => seconds > 0 ? (1f / seconds).ToString("0.0", c) : "-";
}
