/*
 * Holds the settings for placing a window and animating it in and out. Each constructor gives both
 * directions the same animation type and fills only the matching pair of animation objects,
 * leaving the other pairs null. The fields stay writable, and changing a type later does not
 * create the object that goes with it.
 */
using System.Numerics;

namespace Vexo;

/// <summary>How a window is placed when it is made and how it comes in and goes out.</summary>
public sealed class WindowOpions
{
    public WinAnimType inAnim;
    public WinAnimType outAnim;
    public MoveAnim? inMoveAnim;
    public MoveAnim? outMoveAnim;
    public ScaleAnim? inScaleAnim;
    public ScaleAnim? outScaleAnim;
    public FadeAnim? inFadeAnim;
    public FadeAnim? outFadeAnim;
    /// <summary>
    /// No constructor sets this, so it starts at the enum's zero value, LeftMiddleOut, rather than
    /// AsIs or Center.
    /// </summary>
    public Position instantiatePosition;
    public Vector2 position;
    public EaseAnim inEase;
    public EaseAnim outEase;

    public WindowOpions()
    {
        inAnim = WinAnimType.AlphaFade;
        outAnim = WinAnimType.AlphaFade;
        inFadeAnim = new FadeAnim();
        outFadeAnim = new FadeAnim();
    }

    public WindowOpions(MoveAnim inMoveAnim, MoveAnim outMoveAnim)
    {
        inAnim = WinAnimType.Move;
        outAnim = WinAnimType.Move;
        this.inMoveAnim = inMoveAnim;
        this.outMoveAnim = outMoveAnim;
    }

    public WindowOpions(ScaleAnim inScaleAnim, ScaleAnim outScaleAnim)
    {
        inAnim = WinAnimType.Scale;
        outAnim = WinAnimType.Scale;
        // Keeps the caller's own objects, not copies, so a later change to their time or scaleType
        // shows here too.
        this.inScaleAnim = inScaleAnim;
        this.outScaleAnim = outScaleAnim;
    }

    public WindowOpions(FadeAnim inFadeAnim, FadeAnim outFadeAnim)
    {
        inAnim = WinAnimType.AlphaFade;
        outAnim = WinAnimType.AlphaFade;
        this.inFadeAnim = inFadeAnim;
        this.outFadeAnim = outFadeAnim;
    }
}
