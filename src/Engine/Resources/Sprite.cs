namespace Engine.Resources;

/// <summary>A named image with its size in reference pixels; the program paints its pixels by name.</summary>
public sealed record Sprite(string Name, float Width, float Height);
