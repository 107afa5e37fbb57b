/*
 * Fills the resource registry with what the roulette rooms load by name: sprite sizes, sound
 * lengths, and templates for the chip stack and its pile chips. Register walks the Sprites and
 * Sounds tables and splits a picture listed in Tiled into one sprite per tile instead of
 * registering it whole. RouletteTableBuilder calls it before it builds the room. The wheel builder
 * and WheelMarks read the same Tiled grids, so the tile names they use agree with those registered
 * here.
 */
using System.Globalization;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Drawing;
using Engine.Resources;

using static Screens.Roulette.RouletteSprites;

namespace Screens.Roulette;

/// <summary>The sizes of the roulette rooms' sprites, the lengths of their sounds and their templates, registered by name.</summary>
public static class RouletteResources
{
    public const float PileChipSize = 0.075f;
    /// <summary>
    /// How far a pile chip's underside sits below its face, in the same units as PileChipSize.
    /// </summary>
    public const float ChipThickness = 0.0085f;
    public const int AvatarCount = 4;

    /// <summary>
    /// The index is a position in ChipStack.CHIP_VALUES, not a chip's worth, so the first value's
    /// template is roulette_pilechip_0 whatever that value is.
    /// </summary>
    public static string PileChipTemplate(int index) => "roulette_pilechip_" + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>Sprite sizes in reference pixels (the painters draw at these sizes).</summary>
    public static readonly (string Name, float W, float H)[] Sprites =
    [
        (ClothEuropean, 1120, 493), (ClothAmerican, 1120, 493),
        (WheelEuropean, 700, 700), (WheelAmerican, 700, 700), (Wheel(true, true), 700, 700), (Wheel(false, true), 700, 700), (WheelTurret, 240, 240), (WheelBowl, 760, 760),
        (Ball, 48, 48), (Glow, 64, 64), (ChipRing, 84, 84),
        (Button, 150, 52), (RollButton, 190, 64), (Plate, 210, 64), (PlateFlash, 210, 64),
        (Panel, 320, 240), (TopBar, 1280, 64), (BottomBar, 1280, 96), (ToolTip, 96, 40),
        (HistoryEntry, 72, 30), (ResultDisc, 120, 120), (RedMark, 24, 18), (Backdrop, 1280, 720), (GearIcon, 44, 44),
        (Toggle, 40, 40), (ToggleMark, 40, 40), (Slider, 200, 22),
        (AvatarNeutralRim, 96, 96), (AvatarPlayerRim, 96, 96),
        .. ThemedCloths.Select(name => (name, 1120f, 493f)),
    ];

    /// <summary>The pictures drawn as a grid of tiles, by columns and rows.</summary>
    public static readonly Dictionary<string, (int Columns, int Rows)> Tiled = new Dictionary<string, (int Columns, int Rows)>
    {
        // Six columns by three rows cut the 1120 by 493 cloth into 18 tiles of about 186.7 by
        // 164.3. ToDictionary throws on a repeated key, so a themed cloth must not reuse a name
        // listed here.
        [ClothEuropean] = (6, 3),
        [ClothAmerican] = (6, 3),
        [WheelEuropean] = (4, 4),
        [WheelAmerican] = (4, 4),
        [Wheel(true, true)] = (4, 4),
        [Wheel(false, true)] = (4, 4),
        [WheelBowl] = (4, 4),
    }.Concat(ThemedCloths.Select(name => KeyValuePair.Create(name, (6, 3)))).ToDictionary();

    public static readonly (string Name, float Length)[] Sounds =
    [
        (RouletteSounds.Win, 1.4f), (RouletteSounds.Bounce, 0.14f), (RouletteSounds.Spin, 3.0f), (RouletteSounds.Chip, 0.16f), (RouletteSounds.Music, 16f),
    ];

    public static void Register(ResourceRegistry resources)
    {
        foreach (var (name, w, h) in Sprites)
        {
            if (!Tiled.TryGetValue(name, out var grid))
            {
                resources.RegisterSprite(name, w, h);
                continue;
            }
            // The tiles share the picture's size evenly: a 700 by 700 wheel in a 4 by 4 grid
            // becomes 16 sprites of 175 by 175.
            for (int row = 0; row < grid.Rows; row++)
                for (int column = 0; column < grid.Columns; column++)
                    resources.RegisterSprite(TiledSprite.TileName(name, column, row), w / grid.Columns, h / grid.Rows);
        }
        foreach (int v in ChipStack.CHIP_VALUES)
        {
            resources.RegisterSprite(Chip(v), 96, 96);
            resources.RegisterSprite(ChipSide(v), 96, 96);
        }
        for (int i = 0; i < AvatarCount; i++)
            resources.RegisterSprite(Avatar(i), 96, 96);
        foreach (var (name, length) in Sounds) resources.Register(name, new AudioClip(name, length));

        resources.Register(Cloth.ChipStackResource, new Template(Cloth.ChipStackResource, parent =>
        {
            var go = new GameObject("ChipStack", parent);
            go.AddComponent<ChipStack>();
            return go;
        }));

        for (int i = 0; i < ChipStack.CHIP_VALUES.Length; i++)
        {
            // Copied inside the loop because the template's function runs later: it would
            // otherwise read the shared loop variable after the loop had ended, past the last chip
            // value.
            int value = ChipStack.CHIP_VALUES[i];
            resources.Register(PileChipTemplate(i), new Template(PileChipTemplate(i), parent =>
            {
                var go = new GameObject("Chip" + value.ToString(CultureInfo.InvariantCulture), parent);
                // Turned 90 degrees about X, the chip lies flat and its local Z axis points down,
                // which is why the side's positive Z offset places it underneath.
                go.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
                var sprite = go.AddComponent<SpriteRenderer>();
                sprite.Sprite = Chip(value);
                sprite.Size = new Vector2(PileChipSize, PileChipSize);
                sprite.SortingLayer = RouletteLayers.Chips;
                // Face and side share the Chips layer; the explicit order is given to the face
                // alone, so that it draws over the side.
                sprite.SortingOrder = 1;
                // The chip's underside, a little lower: from above its rim shows as the chip's edge.
                var side = new GameObject("Side", go.Transform);
                side.Transform.LocalPosition = new Vector3(0, 0, ChipThickness);
                var sideSprite = side.AddComponent<SpriteRenderer>();
                sideSprite.Sprite = ChipSide(value);
                sideSprite.Size = new Vector2(PileChipSize, PileChipSize);
                sideSprite.SortingLayer = RouletteLayers.Chips;
                return go;
            }));
        }
    }

    public static AudioClip? Clip(ResourceRegistry resources, string name) => resources.Load<AudioClip>(name);
}
