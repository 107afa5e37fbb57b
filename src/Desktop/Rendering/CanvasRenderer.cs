/*
 * Draw walks the interface elements in the order the runtime's pointer gives, so later ones cover
 * earlier ones. For each it works out opacity and clip from the chain of parents, skips what
 * cannot show, sets the scissor and, for a turned element, the corner map, then hands over to
 * DrawElement, which picks the drawing by type. Buttons, plain images and sliders with images of
 * their own all end in DrawImage. Scissor and corner map are state shared with other drawing, so
 * Draw puts both back. The focus ring comes last, above everything.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Raylib_cs;
using EngineColor = Engine.Drawing.Color;

namespace Desktop.Rendering;

/// <summary>
/// Draws the interface over the world: every canvas by its sort order, depth first, with the
/// opacity of the groups above each element and the masks above it as clip rectangles.
/// </summary>
public sealed class CanvasRenderer
{
    private readonly TextureLibrary textures;
    private readonly TextRenderer text;
    private readonly ShapeDrawer shapes;
    /// <summary>
    /// FrameRenderer gives the same stack to the world renderer and sets its Scale before each
    /// frame, so a clip left on here would also affect drawing elsewhere.
    /// </summary>
    private readonly ScissorStack scissor;

    public CanvasRenderer(TextureLibrary textures, TextRenderer text, ShapeDrawer shapes, ScissorStack scissor)
    {
        this.textures = textures;
        this.text = text;
        this.shapes = shapes;
        this.scissor = scissor;
    }

    public void Draw(Runtime runtime)
    {
        var order = runtime.Pointer.UiDrawOrder();
        for (int i = 0; i < order.Count; i++)
        {
            var e = order[i];
            // A mask has no look of its own; it acts only through MaskClip on the elements below
            // it.
            if (e is UiMask || e.IsDestroyed) continue;
            float alpha = GroupAlpha(e);
            // 0.002 of 255 is about half a colour step, so nothing visible is lost by stopping
            // before the mask walk.
            if (alpha <= 0.002f) continue;
            var clip = MaskClip(e);
            // Masks that do not overlap leave an empty area, and the element has nowhere to show.
            if (clip.IsEmpty) continue;
            scissor.Apply(clip);
            if (ElementTurn.TryGet(e, out var turn))
            {
                // The map applies to every quad drawn until Unmap, hence the finally: an exception
                // must not leave later elements turned.
                QuadDrawer.MapThrough(turn);
                try
                {
                    DrawElement(e, alpha, clip);
                }
                finally
                {
                    QuadDrawer.Unmap();
                }
            }
            else
            {
                DrawElement(e, alpha, clip);
            }
        }
        // Without this the last element's mask would also cut the focus ring.
        scissor.Reset();
        if (runtime.Focus.Ring is { } ring) DrawFocusRing(ring.Min, ring.Max);
    }

    /// <summary>The focus ring: a bright band in a dark one, a little outside the control, so it reads on any colour.</summary>
    private void DrawFocusRing(Vector2 min, Vector2 max)
    {
        const float pad = 5f;
        // The rectangle grows by 5 on every side: a 100 by 40 control gets a 110 by 50 ring. The
        // radius, here 14, is held to half the shorter side so that the corners cannot overlap.
        float x = min.X - pad, y = min.Y - pad, w = max.X - min.X + pad * 2, h = max.Y - min.Y + pad * 2;
        float radius = MathF.Min(14f, MathF.Min(w, h) / 2);
        shapes.RoundedOutline(x - 2, y - 2, w + 4, h + 4, radius + 2, 7f, new Raylib_cs.Color(8, 10, 26, 230));
        shapes.RoundedOutline(x, y, w, h, radius, 3.5f, new Raylib_cs.Color(255, 214, 92, 255));
    }

    /// <summary>Draws an element upright in its canvas rectangle; a turned one is mapped onto its place as its corners are drawn.</summary>
    private void DrawElement(UiElement e, float alpha, ClipArea clip)
    {
        // Sliders and buttons are images too, so their cases must stand before UiImage.
        switch (e)
        {
            case UiText t:
                var (min, max) = t.CanvasRect();
                text.DrawInRect(t, min, max, MathF.Abs(t.Transform.LossyScale.Y), alpha, clip);
                break;
            case UiSlider s:
                DrawSlider(s, alpha);
                break;
            case UiButton b:
                DrawImage(b, b.Color * b.CurrentTint, alpha);
                NoteImage(b, b.Color * b.CurrentTint, alpha, clip);
                break;
            case UiImage img:
                DrawImage(img, img.Color, alpha);
                NoteImage(img, img.Color, alpha, clip);
                break;
        }
    }

    /// <summary>For the text report: an image that may hide the texts drawn before it.</summary>
    private void NoteImage(UiImage image, EngineColor color, float alpha, ClipArea clip)
    {
        // Drawn is null when no texts are being noted. A partly filled image does not cover its
        // whole rectangle, so it is not counted as hiding what lies under it.
        if (text.Drawn is null || image.FillAmount < 0.999f) return;
        var (min, max) = image.CanvasRect();
        text.NoteImage(min, max, color.A * alpha, clip);
    }

    /// <summary>The opacity of the groups above, multiplied (walked by index: this runs for every element every frame).</summary>
    private static float GroupAlpha(UiElement e)
    {
        float a = 1f;
        // Starts at the element's own object, so a group there counts as well. Two nested groups
        // at 0.5 give 0.25; the clamp keeps a group from brightening its content.
        for (var t = e.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is UiGroup g && g.Enabled && !g.IsDestroyed) a *= Math.Clamp(g.Alpha, 0f, 1f);
        }
        return a;
    }

    private static ClipArea MaskClip(UiElement e)
    {
        // None stands for no limit; each enabled mask from the element's own object up to the root
        // can only narrow it.
        var area = ClipArea.None;
        for (var t = e.Transform; t is not null; t = t.Parent)
        {
            var mask = t.GameObject.GetComponent<UiMask>();
            if (mask is null || !mask.Enabled || mask.IsDestroyed) continue;
            // A turned mask clips to the upright box around it: clip rectangles cannot turn.
            var (min, max) = ElementTurn.Bounds(mask);
            area = area.Intersect(ClipArea.Of(min.X, min.Y, max.X, max.Y));
        }
        return area;
    }

    private void DrawImage(UiImage image, EngineColor color, float alpha)
    {
        var c = Premultiplied.From(color, alpha);
        bool hasSprite = image.Sprite is not null;
        Texture2D tex = default;
        // A sprite whose texture cannot be had draws nothing, rather than a plain shape in its
        // place.
        if (hasSprite && !textures.TryGet(image.Sprite, out tex)) return;

        var (min, max) = image.CanvasRect();
        float x = min.X, y = min.Y, w = max.X - min.X, h = max.Y - min.Y;
        if (w <= 0 || h <= 0) return;
        float fill = Math.Clamp(image.FillAmount, 0f, 1f);
        float scale = MathF.Abs(image.Transform.LossyScale.Y);

        if (!hasSprite)
        {
            if (image.Fill == FillMethod.Radial)
            {
                if (c.A > 0) ShapeDrawer.Radial(QuadDrawer.WhiteTexture, x, y, w, h, Vector2.Zero, Vector2.One, fill, c);
                return;
            }
            // Horizontal filling keeps the left edge, vertical the bottom one. With y running
            // down, a height of 100 filled to 0.25 starts 75 lower and is 25 high. The outline
            // below follows this reduced shape.
            if (image.Fill == FillMethod.Horizontal) w *= fill;
            else if (image.Fill == FillMethod.Vertical) { y += h * (1 - fill); h *= fill; }
            shapes.RoundedRect(x, y, w, h, image.CornerRadius * scale, c);
            if (image.Outline is { } outline)
                shapes.RoundedOutline(x, y, w, h, image.CornerRadius * scale, MathF.Max(1f, 1.5f * scale), Premultiplied.From(outline, alpha));
            return;
        }

        // Checked only here because a shape without a sprite may have a clear fill and still show
        // its outline, which has its own colour.
        if (c.A == 0) return;
        switch (image.Fill)
        {
            case FillMethod.Horizontal:
                // The texture is cut by the same share as the rectangle, so filling uncovers the
                // sprite instead of squeezing it.
                QuadDrawer.Rect(tex.Id, x, y, w * fill, h, Vector2.Zero, new Vector2(fill, 1), c);
                break;
            case FillMethod.Vertical:
                QuadDrawer.Rect(tex.Id, x, y + h * (1 - fill), w, h * fill, new Vector2(0, 1 - fill), Vector2.One, c);
                break;
            case FillMethod.Radial:
                ShapeDrawer.Radial(tex.Id, x, y, w, h, Vector2.Zero, Vector2.One, fill, c);
                break;
            default:
                QuadDrawer.Rect(tex.Id, x, y, w, h, Vector2.Zero, Vector2.One, c);
                break;
        }
    }

    private void DrawSlider(UiSlider slider, float alpha)
    {
        // Child images are taken as the slider's look, so no track or knob is made up for it.
        if (HasChildImage(slider))
        {
            DrawImage(slider, slider.Color, alpha);
            return;
        }
        var (min, max) = slider.CanvasRect();
        float w = max.X - min.X, h = max.Y - min.Y;
        if (w <= 0 || h <= 0) return;
        // A height of 40 gives a track of 16, set 12 down, and a knob of radius 20. At a height of
        // 8 the minimum makes the track 4, and the knob's radius is 4.
        float track = MathF.Max(4f, h * 0.4f);
        float ty = min.Y + (h - track) / 2;
        float t = Math.Clamp(slider.Normalized, 0f, 1f);
        var color = slider.Color;
        if (slider.Sprite is not null && textures.TryGet(slider.Sprite, out var tex))
            QuadDrawer.Rect(tex.Id, min.X, ty, w, track, Vector2.Zero, Vector2.One, Premultiplied.From(color, alpha));
        else
            shapes.RoundedRect(min.X, ty, w, track, track / 2, Premultiplied.From(new EngineColor(color.R * 0.3f, color.G * 0.3f, color.B * 0.3f, color.A * 0.9f), alpha));
        shapes.RoundedRect(min.X, ty, w * t, track, track / 2, Premultiplied.From(color, alpha));
        float radius = MathF.Max(track, h * 0.5f);
        // The centre runs from edge to edge, so at 0 and 1 half the knob reaches past the slider's
        // rectangle.
        var centre = new Vector2(min.X + w * t, min.Y + h / 2);
        // Shadow, pale knob and coloured middle are laid over each other in this order.
        shapes.Dot(centre + new Vector2(0, 2), radius, Premultiplied.From(new EngineColor(0, 0, 0, 0.35f), alpha));
        shapes.Dot(centre, radius, Premultiplied.From(new EngineColor(0.98f, 0.96f, 0.9f), alpha));
        shapes.Dot(centre, radius * 0.55f, Premultiplied.From(color, alpha));
    }

    private static bool HasChildImage(UiSlider slider)
    {
        // Searches from the children down, because the slider is itself an image and would match
        // every time.
        foreach (var child in slider.Transform.Children)
            if (child.GameObject.ActiveSelf && child.GameObject.GetComponentInChildren<UiImage>() is not null) return true;
        return false;
    }
}
