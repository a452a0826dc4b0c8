namespace Towerward.Engine.Audio;

/// <summary>One note of a parsed pattern: when it starts and how long it lasts (in steps), its pitch and weight.</summary>
public readonly record struct NoteEvent(int Step, int Steps, float Frequency, float Velocity);
