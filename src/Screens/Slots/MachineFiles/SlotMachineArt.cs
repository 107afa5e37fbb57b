namespace Screens.Slots;

/// <summary>
/// The sprites a machine screen is dressed in: painted ones by name (the shipped machines), or
/// pictures of the machine's folder, named <c>slots/&lt;folder&gt;/&lt;file&gt;.svg</c> so the
/// program finds the file by the name (see <see cref="SlotSprites.IsPictureFile"/>).
/// </summary>
public sealed record SlotMachineArt(string Background, string ReelPaper, string ReelShade, string Frame, string Marquee,
    string LineLamp, string LineLampOn, string Card)
{
    /// <summary>The painted look of a theme ("slots/classic"): every part under the theme's folder.</summary>
    public static SlotMachineArt Painted(string theme) => new(
        SlotSprites.Machine.Background(theme), SlotSprites.Machine.ReelPaper(theme), SlotSprites.Machine.ReelShade(theme),
        SlotSprites.Machine.Frame(theme), SlotSprites.Machine.Marquee(theme), SlotSprites.Machine.LineLamp(theme),
        SlotSprites.Machine.LineLampOn(theme), SlotSprites.Machine.Card(theme));
}
