/*
 * Builds the character screen once from a looks file. The looks are loaded first, and a refused
 * file hands over to the refusal screen before any of this screen is made. Otherwise the avatar
 * gets its image layers, sprite lists and colours, and then each panel row is given one of the
 * avatar's change methods. A row calls that method as soon as it is built, to put on its starting
 * look, and again whenever an arrow or swatch is clicked. The avatar therefore has to be complete
 * before the first row is made.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Drawing;
using Engine.Screens;
using Engine.UI;
using static Screens.Common.CanvasParts;
using static Screens.Common.SoundParts;
using static Screens.Hub.HubParts;

namespace Screens.Hub;

/// <summary>The character screen: the layered avatar under a spotlight, and a panel of arrows and swatches that dress it.</summary>
internal static class CharacterBuilder
{
    private static readonly Vector2 AvatarPlace = new(390, 392);
    private static readonly Vector2 AvatarSize = new(300, 520);
    /// <summary>
    /// The three columns are shared by both kinds of row, so the first and last swatches line up
    /// with the centres of the arrows.
    /// </summary>
    private const float LabelX = 706;
    private const float LeftArrowX = 900;
    private const float RightArrowX = 1170;

    public static void Build(ScreenContext context) => Build(context, CharacterLooks.File);

    /// <summary>The character screen with the looks of <paramref name="file"/>; a refused file leaves the screen with its reason and the way back.</summary>
    public static void Build(ScreenContext context, string file)
    {
        var runtime = context.Runtime;
        var looks = CharacterLooks.Load(out var refusal, file);
        // Returning before Stage runs keeps a refused file from leaving a half-built canvas behind
        // the refusal screen.
        if (looks is null)
        {
            HubRefusedScreen.Build(context, refusal!.Message);
            return;
        }
        var (canvas, sound) = Stage(runtime);
        var swap = Clip(runtime, HubSounds.Swap, 0.25f);

        BackButton(runtime, canvas, sound);
        Text(canvas, "Title", looks.Title, new Vector2(640, 50), new Vector2(600, 70), 52, Gold, bold: true,
            outline: Color.Hex("#4A2A06"), shadow: TextShadow);

        Image(canvas, "Stage", HubSprites.Character.Stage, new Vector2(AvatarPlace.X, 420), new Vector2(480, 600));
        var avatar = GameObject.Create("Avatar", canvas, new Vector3(AvatarPlace, 0)).AddComponent<CharacterCustomization>();
        avatar.baseBodyLayer = Layer(avatar.Transform, "Body", HubSprites.Character.Body);
        // Trousers and shoes go under the top, so a jacket hangs over the waistband.
        avatar.bottomWearLayer = Layer(avatar.Transform, "Bottom");
        avatar.shoesLayer = Layer(avatar.Transform, "Shoes");
        avatar.topWearLayer = Layer(avatar.Transform, "Top");
        avatar.hairLayer = Layer(avatar.Transform, "Hair");
        // Each list is as long as the row's list of names, so the index a row passes on picks the
        // sprite that belongs to the name it shows.
        avatar.hairStyles = CharacterLooks.Sprites(HubSprites.Character.Hair, looks.Hair.Length);
        avatar.topWears = CharacterLooks.Sprites(HubSprites.Character.Top, looks.Top.Length);
        avatar.bottomWears = CharacterLooks.Sprites(HubSprites.Character.Bottom, looks.Bottom.Length);
        avatar.shoes = CharacterLooks.Sprites(HubSprites.Character.Shoes, looks.Shoes.Length);
        avatar.hairColors = looks.HairColours;
        avatar.skinColors = looks.SkinColours;

        Image(canvas, "Panel", HubSprites.Character.Panel, new Vector2(940, 400), new Vector2(580, 560));
        var rows = new GameObject("Rows", canvas).Transform;
        Styles(rows, "Hair", 182, looks.Hair, avatar.ChangeHairStyle, sound, swap);
        Swatches(rows, "Hair Colour", 262, looks.HairColours, avatar.ChangeHairColor, sound, swap);
        // Loading accepts startSkin only from 0 to the last skin colour, so the row's Select does
        // not ignore it as out of range.
        Swatches(rows, "Skin", 342, looks.SkinColours, avatar.ChangeSkinColor, sound, swap, start: looks.StartSkin);
        Styles(rows, "Top", 430, looks.Top, avatar.ChangeTopWear, sound, swap);
        Styles(rows, "Bottom", 510, looks.Bottom, avatar.ChangeBottomWear, sound, swap);
        Styles(rows, "Shoes", 590, looks.Shoes, avatar.ChangeShoes, sound, swap);
        Text(canvas, "Note", looks.Note, new Vector2(940, 702), new Vector2(580, 22), 15,
            Lavender.WithAlpha(0.6f));
    }

    /// <summary>
    /// Every layer has the same centre and size, so the sprites must share one frame to line up.
    /// Without a sprite the layer stays empty until its row applies a style.
    /// </summary>
    private static UiImage Layer(Transform avatar, string name, string? sprite = null)
    {
        var layer = Image(avatar, name, sprite, Vector2.Zero, AvatarSize);
        return layer;
    }

    private static void Label(Transform parent, string text, float y)
    {
        // Text is placed by its centre: half the 180 width is added to LabelX so that the
        // left-aligned words begin at 706.
        var label = Text(parent, "Label", text, new Vector2(LabelX + 90, y), new Vector2(180, 32), 24, Lavender, bold: true);
        label.Align = TextAlign.Left;
    }

    private static void Styles(Transform rows, string name, float y, string[] names, Action<int> apply, AudioSource sound, AudioClip swap)
    {
        var row = new GameObject(name, rows).AddComponent<CharacterStyleRow>();
        Label(row.Transform, name, y);
        var previous = Button(row.Transform, "Previous", HubSprites.Character.ArrowLeft, new Vector2(LeftArrowX, y), new Vector2(56, 56), "", 10);
        var next = Button(row.Transform, "Next", HubSprites.Character.ArrowRight, new Vector2(RightArrowX, y), new Vector2(56, 56), "", 10);
        // The name is centred between the arrows at 1035. Its 200 width runs from 935 to 1135,
        // just inside the arrows' inner edges at 928 and 1142.
        var value = Text(row.Transform, "Value", "", new Vector2((LeftArrowX + RightArrowX) / 2, y), new Vector2(200, 34), 24, Color.White,
            bold: true, shadow: TextShadow);
        row.Names = names;
        row.Apply = apply;
        row.ValueText = value;
        row.Sound = sound;
        row.SwapClip = swap;
        previous.Click += row.Previous_Click;
        next.Click += row.Next_Click;
        // Comes last because Select uses the names, the apply action and the text set above. It
        // dresses the avatar in the first style without playing the swap sound.
        row.Select(0);
    }

    private static void Swatches(Transform rows, string name, float y, Color[] colors, Action<int> apply, AudioSource sound, AudioClip swap, int start = 0)
    {
        var row = new GameObject(name, rows).AddComponent<CharacterSwatchRow>();
        Label(row.Transform, name, y);
        // Spreads the swatches evenly from 900 to 1170: six colours give 270 / 5 = 54 between
        // centres. Math.Max keeps a single colour from dividing by zero, and that one sits at 900.
        float step = (RightArrowX - LeftArrowX) / Math.Max(1, colors.Length - 1);
        for (int i = 0; i < colors.Length; i++)
        {
            var swatch = GameObject.Create($"Swatch {i}", row.Transform, new Vector3(LeftArrowX + i * step, y, 0)).AddComponent<UiButton>();
            swatch.Color = colors[i];
            swatch.CornerRadius = CharacterSwatchRow.ChosenSize / 2;
            // The click handler needs its own copy, since a for loop's variable is shared by all
            // the lambdas. With six colours every swatch would otherwise pass 6, which Select
            // ignores.
            int index = i;
            swatch.Click += () => row.Pick_Click(index);
            row.Swatches.Add(swatch);
        }
        row.Apply = apply;
        row.Sound = sound;
        row.SwapClip = swap;
        // Has to follow the loop: Select ignores an index the list does not hold yet, and it also
        // gives each swatch its size, ring and corner radius.
        row.Select(start);
    }
}
