namespace Engine.Storage;

/// <summary>The save file opened but does not hold what the game wrote there.</summary>
internal sealed class StoreDamagedException(string reason) : Exception(reason);
