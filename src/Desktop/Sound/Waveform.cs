namespace Desktop.Sound;

/// <summary>The shapes of the synthesizer's oscillators.</summary>
public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,
    Noise,
}
