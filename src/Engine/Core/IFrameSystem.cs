namespace Engine.Core;

/// <summary>A piece of the engine advanced once per frame after the components (the tweening library).</summary>
public interface IFrameSystem
{
    void Update(float deltaTime, float unscaledDeltaTime);
}
