using System.Globalization;
using Engine.UI;

namespace Vexo;

/// <summary>
/// The settings window: the sound and music switches (their own buttons) and the volume, set in
/// tenths by the plus and minus buttons and shown as a bar of segments.
/// </summary>
public sealed class SettingsMenuController : PopUpsController
{
    public const float VolumeStep = 0.1f;

    /// <summary>The segments of the volume bar, lowest first.</summary>
    public UiImage[] volume = Array.Empty<UiImage>();
    /// <summary>Store pages of the game, authored with the screen; nothing here opens them.</summary>
    public string androidStoreUrl = "";
    public string iosStoreUrl = "";

    private static SoundMaster? MSound => SoundMaster.Instance;

    public override void RefreshWindow()
    {
        base.RefreshWindow();
        SetSoundButtVolume(MSound?.Volume ?? 1f);
    }

    public void SoundPlusButton_Click() => Step(VolumeStep);

    public void SoundMinusButton_Click() => Step(-VolumeStep);

    public void SetSoundButtVolume(float soundVolume)
    {
        int n = volume.Length;
        if (n == 0) return;
        float step = 1f / n;
        int count = (int)Math.Round(soundVolume / step, MidpointRounding.ToEven);
        Log.Info("soundVol: " + soundVolume.ToString(CultureInfo.InvariantCulture) + " ; count: " + count.ToString(CultureInfo.InvariantCulture)
            + " ;s/vpl: " + (soundVolume / step).ToString(CultureInfo.InvariantCulture));
        SetVolume(count);
    }

    /// <summary>Shows the first <paramref name="count"/> segments.</summary>
    public void SetVolume(int count)
    {
        for (int i = 0; i < volume.Length; i++)
            if (volume[i] is { } segment) segment.GameObject.SetActive(i < count);
    }

    private void Step(float change)
    {
        var m = MSound;
        if (m is null) return;
        // Rounded to whole tenths, so ten presses always reach the end of the bar.
        m.SetVolume(MathF.Round((m.Volume + change) * 10f) / 10f);
        SetSoundButtVolume(m.Volume);
    }
}
