namespace Kurunoki.ContentBuild.Sound;

/// <summary>One note (or chord, or drum hit) of a parsed note line: pitches as MIDI numbers, or drum kinds.</summary>
public readonly record struct NoteEvent(double StartBeat, double Beats, IReadOnlyList<int> Pitches, IReadOnlyList<char> Drums);
