using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Vexo;

namespace Screens.Slots;

/// <summary>
/// The win effects of a machine: every symbol of a win pulses under a blinking glow; a wild
/// plays a shine that sweeps over it; a scatter leaps up over the reels and falls towards the
/// win counter. All answer to the win presentation's tag.
/// </summary>
internal static class SlotWinEffects
{
    public const string Tag = "spritescale";

    /// <summary>
    /// Where the leaping scatters go: up to the top row of the reel window, low enough that the copy,
    /// grown to twice its size, stays clear of the top bar drawn over the scene; then down to the left of the panel.
    /// </summary>
    public static readonly Vector3 TopTarget = new(0, 4.6f, -3);
    public static readonly Vector3 BottomTarget = new(-9, -5.6f, -3);

    public static void Author(SlotController slot, SlotMachine machine, float tileSize)
    {
        slot.winSymbolBehaviors = new[] { new WinSymbolPrefab(Tag, Pulse(tileSize)) };
        if (machine.WildId >= 0 && machine.WildId < slot.slotIcons.Length)
            slot.slotIcons[machine.WildId].privateWinBehaviors.Add(new WinSymbolPrefab(Tag + " shine", Shine(tileSize)));
        if (machine.ScatterId >= 0 && machine.ScatterId < slot.slotIcons.Length)
            slot.slotIcons[machine.ScatterId].privateWinBehaviors.Add(new WinSymbolPrefab(Tag + " jump", Jump(tileSize)));
        slot.topJumpTarget = GameObject.Create("Top Jump Target", slot.Transform, TopTarget);
        slot.bottomJumpTarget = GameObject.Create("Bottom Jump Target", slot.Transform, BottomTarget);
    }

    /// <summary>A warm glow that blinks three times over the symbol while the symbol pulses.</summary>
    private static Template Pulse(float tileSize) => new("WinPulse", parent =>
    {
        var go = new GameObject("WinPulse", parent);
        Glow(go, tileSize);
        go.AddComponent<WinSpriteBlinkBehavior>().winTag = Tag;
        var scale = go.AddComponent<WinSpriteScaleBehavior>();
        scale.winTag = Tag;
        scale.count = 4;
        return go;
    });

    /// <summary>The wild in its own place with a band of light sweeping over it, frame by frame.</summary>
    private static Template Shine(float tileSize) => new("WinShine", parent =>
    {
        var go = new GameObject("WinShine", parent);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Size = new Vector2(tileSize, tileSize);
        go.AddComponent<WinSpriteSeqAnimBehavior>().winTag = Tag + " shine";
        var pulse = go.AddComponent<WinSpriteScaleBehavior>();
        pulse.winTag = Tag + " shine";
        pulse.count = 4;
        var shine = GameObject.Create("Shine", go.Transform, new Vector3(0, 0, -0.01f));
        var frames = shine.AddComponent<SpriteRenderer>();
        frames.Size = new Vector2(tileSize, tileSize);
        var anim = shine.AddComponent<SpriteFrames>();
        anim.frames = Enumerable.Range(0, SlotSprites.WinFx.ShineFrames).Select(SlotSprites.WinFx.Shine).ToArray();
        anim.framesPerSecond = 10;
        return go;
    });

    /// <summary>The glow blinks on the scatter while a copy of it leaps out of the window.</summary>
    private static Template Jump(float tileSize) => new("WinJump", parent =>
    {
        var go = new GameObject("WinJump", parent);
        Glow(go, tileSize);
        go.AddComponent<WinSpriteBlinkBehavior>().winTag = Tag + " jump";
        var jump = go.AddComponent<WinJumpBehavior>();
        jump.winTag = Tag + " jump";
        jump.cloneSize = new Vector2(tileSize * 0.7f, tileSize * 0.7f);
        return go;
    });

    private static void Glow(GameObject go, float tileSize)
    {
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = SlotSprites.WinFx.Glow;
        sr.Size = new Vector2(tileSize * 1.12f, tileSize * 1.12f);
        sr.Color = Color.White;
    }
}
