using System.Numerics;

namespace Vexo;

/// <summary>One platform touch: its finger, its screen point, its movement since the last update and its phase.</summary>
public readonly record struct TouchRecord(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
