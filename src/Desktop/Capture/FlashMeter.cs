namespace Desktop.Capture;

/// <summary>
/// Counts the flashes in a clip of frames the way the photosensitivity guidelines for games measure
/// them. A general flash is a pair of opposite swings of relative luminance of at least a tenth of
/// full scale, the darker side below 0.8; a red flash is a pair of opposite swings of saturated red
/// (red's share of the light at least 0.8, and (R − G − B) × 320 swinging by more than 20). Each
/// pixel's swings are counted over every sliding second, and a second fails when more than three
/// flashes of one kind cover a quarter of the frame or more.
/// </summary>
public static class FlashMeter
{
    public const double MaxFlashesPerSecond = 3;
    public const double MaxArea = 0.25;

    private const float LuminanceSwing = 0.1f;
    private const float DarkerBelow = 0.8f;
    private const float RedSwing = 20f;
    private const float RedScale = 320f;
    private const float SaturatedRed = 0.8f;

    /// <summary>What one kind of flash did over the clip.</summary>
    /// <param name="Peak">The most flashes any single spot made in one second.</param>
    /// <param name="OverQuarter">The most flashes in one second that at least a quarter of the frame made together.</param>
    /// <param name="FastArea">The largest share of the frame flashing more than three times in one second.</param>
    public readonly record struct Figures(double Peak, double OverQuarter, double FastArea)
    {
        public bool Passes => OverQuarter <= MaxFlashesPerSecond && FastArea < MaxArea;

        public override string ToString() =>
            FormattableString.Invariant($"{Peak:0.#}/s at a spot, {OverQuarter:0.#}/s over a quarter, {FastArea:0%} of the frame above 3/s");
    }

    public readonly record struct Report(Figures General, Figures Red)
    {
        public bool Passes => General.Passes && Red.Passes;
    }

    private static readonly float[] Linear = Enumerable.Range(0, 256).Select(i =>
    {
        double c = i / 255.0;
        return (float)(c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4));
    }).ToArray();

    public static Report Measure(FrameClip clip)
    {
        int pixels = clip.Width * clip.Height;
        var general = new Swings(pixels, LuminanceSwing);
        var red = new Swings(pixels, RedSwing);
        var generalWindow = new Window(pixels, clip.FramesPerSecond);
        var redWindow = new Window(pixels, clip.FramesPerSecond);
        var lum = new float[pixels];
        var redness = new float[pixels];
        var saturated = new bool[pixels];
        var darkEnough = new bool[pixels];
        foreach (var frame in clip.Frames)
        {
            for (int p = 0, b = 0; p < pixels; p++, b += 3)
            {
                float r = Linear[frame[b]], g = Linear[frame[b + 1]], bl = Linear[frame[b + 2]];
                lum[p] = 0.2126f * r + 0.7152f * g + 0.0722f * bl;
                float sum = r + g + bl;
                saturated[p] = sum > 0 && r / sum >= SaturatedRed;
                redness[p] = MathF.Max(0, r - g - bl) * RedScale;
            }
            generalWindow.Push(general.Step(lum, (from, to) => MathF.Min(from, to) < DarkerBelow));
            redWindow.Push(red.Step(redness, saturated));
        }
        return new Report(generalWindow.Figures, redWindow.Figures);
    }

    /// <summary>Finds each pixel's swings: a swing counts once the value has moved the threshold away from the last turning point.</summary>
    private sealed class Swings
    {
        private readonly float threshold;
        private readonly sbyte[] direction;
        private readonly float[] extreme, low, high;
        private readonly bool[] extremeSaturated, lowSaturated, highSaturated;
        private readonly bool[] swung;
        private bool started;

        public Swings(int pixels, float threshold)
        {
            this.threshold = threshold;
            direction = new sbyte[pixels];
            extreme = new float[pixels];
            low = new float[pixels];
            high = new float[pixels];
            extremeSaturated = new bool[pixels];
            lowSaturated = new bool[pixels];
            highSaturated = new bool[pixels];
            swung = new bool[pixels];
        }

        /// <summary>The pixels that completed a luminance swing this frame (<paramref name="counts"/> says whether a swing between two values is one that counts).</summary>
        public bool[] Step(float[] values, Func<float, float, bool> counts) => Step(values, null, counts);

        /// <summary>The pixels that completed a red swing this frame: a swing counts when one of its ends is saturated red.</summary>
        public bool[] Step(float[] values, bool[] saturated) => Step(values, saturated, null);

        private bool[] Step(float[] values, bool[]? saturated, Func<float, float, bool>? counts)
        {
            for (int p = 0; p < values.Length; p++)
            {
                float v = values[p];
                bool sat = saturated?[p] ?? false;
                swung[p] = false;
                if (!started)
                {
                    low[p] = high[p] = v;
                    lowSaturated[p] = highSaturated[p] = sat;
                    continue;
                }
                switch (direction[p])
                {
                    case 0:
                        if (v < low[p]) (low[p], lowSaturated[p]) = (v, sat);
                        if (v > high[p]) (high[p], highSaturated[p]) = (v, sat);
                        if (v - low[p] >= threshold) Turn(p, +1, low[p], lowSaturated[p], v, sat, saturated, counts);
                        else if (high[p] - v >= threshold) Turn(p, -1, high[p], highSaturated[p], v, sat, saturated, counts);
                        break;
                    case > 0:
                        if (v >= extreme[p]) (extreme[p], extremeSaturated[p]) = (v, sat);
                        else if (extreme[p] - v >= threshold) Turn(p, -1, extreme[p], extremeSaturated[p], v, sat, saturated, counts);
                        break;
                    default:
                        if (v <= extreme[p]) (extreme[p], extremeSaturated[p]) = (v, sat);
                        else if (v - extreme[p] >= threshold) Turn(p, +1, extreme[p], extremeSaturated[p], v, sat, saturated, counts);
                        break;
                }
            }
            started = true;
            return swung;
        }

        private void Turn(int p, sbyte to, float from, bool fromSaturated, float v, bool sat, bool[]? saturated, Func<float, float, bool>? counts)
        {
            swung[p] = saturated is null ? counts!(from, v) : fromSaturated || sat;
            direction[p] = to;
            extreme[p] = v;
            extremeSaturated[p] = sat;
        }
    }

    /// <summary>Keeps each pixel's swings over the last second and the worst figures any second reached.</summary>
    private sealed class Window
    {
        private readonly int length;
        private readonly Queue<bool[]> frames = new();
        private readonly int[] swings;
        private readonly int[] histogram;
        private double peak, overQuarter, fastArea;

        public Window(int pixels, int framesPerSecond)
        {
            length = framesPerSecond;
            swings = new int[pixels];
            histogram = new int[framesPerSecond + 2];
        }

        public Figures Figures => new(peak, overQuarter, fastArea);

        public void Push(bool[] swung)
        {
            var kept = (bool[])swung.Clone();
            frames.Enqueue(kept);
            for (int p = 0; p < kept.Length; p++) if (kept[p]) swings[p]++;
            if (frames.Count > length)
            {
                var gone = frames.Dequeue();
                for (int p = 0; p < gone.Length; p++) if (gone[p]) swings[p]--;
            }
            Array.Clear(histogram);
            foreach (int s in swings) histogram[Math.Min(s, histogram.Length - 1)]++;
            int pixels = swings.Length, covered = 0, fast = 0;
            // Flashes are pairs of swings, so more than three flashes is seven swings or more.
            for (int s = histogram.Length - 1; s >= 0; s--)
            {
                if (histogram[s] == 0) continue;
                if (covered == 0) peak = Math.Max(peak, s / 2.0);
                if (s >= 7) fast += histogram[s];
                bool quarterBefore = covered >= MaxArea * pixels;
                covered += histogram[s];
                if (!quarterBefore && covered >= MaxArea * pixels) overQuarter = Math.Max(overQuarter, s / 2.0);
            }
            fastArea = Math.Max(fastArea, fast / (double)pixels);
        }
    }
}
