namespace Engine.Audio;

/// <summary>A sound by name with its length in seconds; the program synthesizes its samples by name.</summary>
public sealed record AudioClip(string Name, float Length);
