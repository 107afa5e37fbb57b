using System.Numerics;
using Engine.Screens;
using static Screens.Common.CanvasParts;
using static Screens.Hub.HubParts;

namespace Screens.Hub;

/// <summary>What a hub screen shows instead of itself when its content file is refused: the reason, and the way back to the hub.</summary>
internal static class HubRefusedScreen
{
    public static void Build(ScreenContext context, string message)
    {
        var runtime = context.Runtime;
        runtime.Log.Warning("Hub screen " + context.Screen.Name + " refused: " + message);
        var (canvas, sound) = Stage(runtime);
        BackButton(runtime, canvas, sound);
        var panel = Image(canvas, "Panel", HubSprites.Dialog, new Vector2(640, 360), new Vector2(900, 300));
        Text(panel.Transform, "Title", "This screen is closed", new Vector2(0, -80), new Vector2(820, 60), 40, Gold, bold: true, shadow: TextShadow);
        var text = Text(panel.Transform, "Message", message, new Vector2(0, 20), new Vector2(820, 110), 22, Lavender);
        text.Wrap = true;
    }
}
