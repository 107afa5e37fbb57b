using Screens.Common;
using System.Numerics;
using Engine.Core;
using Engine.Screens;

namespace Screens.Slots;

/// <summary>What a slot screen shows instead of its machine (or the lobby instead of its cards) when its file has an error.</summary>
internal static class SlotRefusedScreen
{
    public static void Build(ScreenContext context, string message) =>
        Build(context, message, "This machine is out of order", "Back to the lobby", SlotScreens.Lobby);

    /// <summary>The lobby refused: its reason, and the way back to the hub.</summary>
    public static void Lobby(ScreenContext context, string message)
    {
        context.Runtime.Log.Warning("Slot lobby refused: " + message);
        Build(context, message, "The slot lobby is closed", "Back to the hub", "Hub");
    }

    private static void Build(ScreenContext context, string message, string title, string back, string backScreen)
    {
        SlotScreenParts.Camera();
        WorldParts.Sprite("Background", null, SlotSprites.Lobby.Background, new Vector2(32, 18), new Vector3(0, 0, 5), -100);
        var canvas = CanvasParts.Canvas();
        SlotSceneChange.Loader(context.Runtime);
        CanvasParts.Image(canvas, "Panel", SlotSprites.Lobby.Panel, new Vector2(640, 340), new Vector2(900, 300));
        CanvasParts.Text(canvas, "Title", title, new Vector2(640, 250), new Vector2(820, 60), 40,
            SlotScreenParts.Gold, bold: true);
        var text = CanvasParts.Text(canvas, "Message", message, new Vector2(640, 345), new Vector2(820, 110), 22, SlotScreenParts.Lavender);
        text.Wrap = true;
        SlotScreenParts.Button(canvas, "Back", SlotSprites.Lobby.Button, back, new Vector2(640, 440), new Vector2(320, 72), 26,
            () => SlotSceneChange.Go(context.Runtime, backScreen));
        new GameObject("Gui", canvas).AddComponent<Vexo.GuiController>();
    }
}
