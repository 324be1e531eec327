using System.Diagnostics;

namespace Kurunoki.Game.Framework.Root;

/// <summary>Moments of the start-up, in seconds since the process started, for the start-up figures.</summary>
public static class StartUpTimeline
{
    public const string RootCreated = "root created";
    public const string FirstFrameSetUp = "first frame set up";
    public const string ResourcesStored = "resource bundles stored";
    public const string AtlasesStored = "atlases stored";
    public const string TitleRequested = "title requested";
    public const string FirstStart = "first _start";

    private static readonly List<(string Name, double Seconds, int Frame)> marks = [];

    public static IReadOnlyList<(string Name, double Seconds, int Frame)> Marks => marks;

    /// <summary>Seconds since the process started (the runtime's own start included).</summary>
    public static double Now => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;

    /// <summary>Records a moment once per run; a repeat is ignored.</summary>
    public static void Mark(string name)
    {
        foreach (var mark in marks)
        {
            if (mark.Name == name)
            {
                return;
            }
        }
        marks.Add((name, Now, Engine.World.EngineWorld.HasCurrent ? Engine.Timing.Time.FrameCount : -1));
    }

    public static double? SecondsOf(string name)
    {
        foreach (var mark in marks)
        {
            if (mark.Name == name)
            {
                return mark.Seconds;
            }
        }
        return null;
    }

    internal static void Reset() => marks.Clear();
}
