namespace Kurunoki.App.Tests.Window;

/// <summary>What the journey scenario saw. Stage states are listed from stage 1, as saved.</summary>
public sealed class JourneyRecord : IScenarioRecord
{
    public string? Failure { get; set; }

    /// <summary>The active scene, each time it changed.</summary>
    public List<string> Scenes { get; set; } = [];

    public bool PageShown { get; set; }

    public bool PageClosedByClick { get; set; }

    public bool StartPopShown { get; set; }

    public int StageEntered { get; set; }

    public List<int> TutorialPages { get; set; } = [];

    /// <summary>Whether each tutorial page showed its finger.</summary>
    public List<bool> TutorialFingers { get; set; } = [];

    public bool TutorialSeen { get; set; }

    public int CatsInPicture { get; set; }

    public int CatsFound { get; set; }

    public int[] StagesFresh { get; set; } = [];

    public int[] StagesAtResult { get; set; } = [];

    /// <summary>Into stage 1's clear animation.</summary>
    public int[] StagesClearing { get; set; } = [];

    /// <summary>Into the release animations.</summary>
    public int[] StagesOpening { get; set; } = [];

    public int[] StagesAfter { get; set; } = [];

    public bool InputDuringClear { get; set; }

    public bool InputDuringRelease { get; set; }

    /// <summary>Whether the previous and the next arrow showed, into each animation and after them.</summary>
    public bool[] ArrowsDuringClear { get; set; } = [];

    public bool[] ArrowsDuringRelease { get; set; } = [];

    public bool[] ArrowsAfter { get; set; } = [];

    /// <summary>Game seconds from the select's start to the first release.</summary>
    public double SecondsOfClear { get; set; }

    /// <summary>Game seconds from the first release to input on again.</summary>
    public double SecondsOfRelease { get; set; }

    public List<JourneyFrame> FramesOnEntry { get; set; } = [];

    public List<JourneyFrame> FramesAfter { get; set; } = [];

    public int Page { get; set; } = -1;

    public int NextStageEntered { get; set; }
}

/// <summary>One stage frame on the select screen. Rectangles are left, top, width, height in window pixels.</summary>
public sealed class JourneyFrame
{
    public int Stage { get; set; }

    public string Thumb { get; set; } = "";

    public bool Tappable { get; set; }

    public bool Medal { get; set; }

    public float[] ThumbRect { get; set; } = [];

    public float[] MedalRect { get; set; } = [];
}
