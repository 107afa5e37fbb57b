/*
 * Picks the frame from the total time elapsed rather than by counting updates, so a slow update
 * skips frames instead of slowing the animation.
 */
using Engine.Core;
using Engine.Drawing;

namespace Vexo;

/// <summary>A frame animation: the sprite of its object steps through <see cref="frames"/> at <see cref="framesPerSecond"/>, looping.</summary>
public sealed class SpriteFrames : Component
{
    public string[] frames = Array.Empty<string>();
    public float framesPerSecond = 12f;
    public bool loop = true;

    private float time;
    private SpriteRenderer? sr;

    public int Frame { get; private set; }

    protected override void Start()
    {
        sr = GetComponent<SpriteRenderer>();
        Show(0);
    }

    protected override void Update()
    {
        if (sr is null || frames.Length == 0 || framesPerSecond <= 0) return;
        time += Time.DeltaTime;
        int f = (int)(time * framesPerSecond);
        // At 12 frames per second, 0.75 s gives 9; with 8 frames that shows frame 1 when looping,
        // or stays on 7 otherwise.
        f = loop ? f % frames.Length : Math.Min(f, frames.Length - 1);
        if (f != Frame) Show(f);
    }

    private void Show(int f)
    {
        Frame = f;
        if (sr is not null && frames.Length > 0) sr.Sprite = frames[f];
    }
}
