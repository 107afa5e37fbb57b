using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.Physics;
using Vexo;

namespace Screens.Slots;

/// <summary>
/// The pay lines of a machine screen and its win search: the authored lines, each drawn in its own
/// colour from its numbered lamp beside the window, or every possible line; and the win controller.
/// </summary>
internal static class SlotLinesBuilder
{
    /// <summary>How far the lamps stand from the window's centre on a five-reel machine; a narrower window keeps them as close.</summary>
    public const float LampX = 11f;
    public const float LampSize = 0.78f;
    private const int LampsPerSide = 10;

    public static (LinesController Lines, WinController Win) Build(SlotController slot, SlotMachine machine, SlotMachineArt art, Vector3 windowCentre, float windowHeight)
    {
        var linesGo = new GameObject("Lines", slot.Transform);
        var lines = linesGo.AddComponent<LinesController>();
        lines.slot = slot;
        lines.createAllPossibleLines = machine.AllLines;
        lines.selectAllLines = true;
        // Hundreds of generated lines burnt at once would only hide the reels.
        lines.burnLinesAtStart = !machine.AllLines;
        lines.showWinText = true;
        lines.slotLineRendererPrefab = RendererTemplate(machine.AllLines);
        lines.winTextPrefab = WinTextTemplate();

        if (!machine.AllLines)
        {
            // Ten lamps a side; more lines share each side's height between smaller lamps.
            int perSide = Math.Max(LampsPerSide, (machine.Lines.Length + 1) / 2);
            float step = windowHeight / perSide;
            for (int k = 0; k < machine.Lines.Length; k++)
                AuthoredLine(lines, slot, machine.Lines[k], k + 1, art, windowCentre, step, perSide);
        }

        var winGo = new GameObject("Win Controller", slot.Transform);
        var win = winGo.AddComponent<WinController>();
        win.slot = slot;
        win.linesController = lines;
        win.lineWinShowTime = machine.LineWinShowTime;
        slot.winController = win;
        return (lines, win);
    }

    /// <summary>Lines 1 to 10 start from a lamp on the left, 11 to 20 end at one on the right (with more lines, half of them a side).</summary>
    private static void AuthoredLine(LinesController lines, SlotController slot, SlotMachineLine data, int number, SlotMachineArt art, Vector3 centre, float step,
        int perSide)
    {
        var reels = slot.slotGroupsBeh;
        var rcs = data.Rows.Select((row, reel) => (RayCaster?)reels[reel].rayCasters[row]).ToArray();
        var line = lines.CreateLine(rcs, number);
        line.lineInfoColor = data.Color;

        float lampX = LampX - (PayLine.maxLength - reels.Length) * SlotMachineBuilder.ReelPitch / 2;
        int slotIndex = (number - 1) % perSide;
        bool left = (number - 1) / perSide % 2 == 0;
        float y = centre.Y + (perSide - 1) / 2f * step - slotIndex * step;
        float size = Math.Min(LampSize, step * 0.94f);
        var lamp = new Vector3(left ? -lampX : lampX, y, 0);

        var path = line.GameObject.AddComponent<LineCreator>();
        if (left) path.handles.Add(lamp + new Vector3(size / 2, 0, 0));
        foreach (var rc in rcs) path.handles.Add(rc!.Transform.Position);
        if (!left) path.handles.Add(lamp - new Vector3(size / 2, 0, 0));

        var buttonGo = GameObject.Create("Line Button " + number, line.Transform, lamp);
        var sr = buttonGo.AddComponent<SpriteRenderer>();
        sr.Sprite = art.LineLamp;
        sr.Size = new Vector2(size, size);
        sr.Color = data.Color;
        sr.SortingOrder = 40;
        buttonGo.AddComponent<CircleHitArea>().Radius = size / 2;
        var button = buttonGo.AddComponent<LineButtonBehavior>();
        button.spriteRenderer = sr;
        button.normalSprite = art.LineLamp;
        button.pressedSprite = art.LineLampOn;
        var label = GameObject.Create("Number", buttonGo.Transform, new Vector3(0, -0.13f * size / LampSize, -0.01f)).AddComponent<TextMesh>();
        label.Text = number.ToString(CultureInfo.InvariantCulture);
        label.Size = 0.36f * size / LampSize;
        label.Bold = true;
        label.Color = Color.Hex("#1A0E18");
        label.SortingOrder = 41;
    }

    private static Template RendererTemplate(bool thin) => new("Line Renderer", parent =>
    {
        var go = new GameObject("Line Renderer", parent);
        var r = go.AddComponent<SolidLineRenderer>();
        r.width = thin ? 0.06f : 0.13f;
        r.addLineWidth = thin ? 0.12f : 0.26f;
        r.addLineColor = new Color(0.1f, 0.02f, 0.08f, 0.75f);
        r.sortingOrder = 24;
        return go;
    });

    private static Template WinTextTemplate() => new("Line Win Text", parent =>
    {
        var go = new GameObject("Line Win Text", parent);
        var t = go.AddComponent<TextMesh>();
        t.Size = 0.9f;
        t.Bold = true;
        t.Color = Color.Hex("#FFE89A");
        t.Outline = Color.Hex("#4A0A1E");
        t.SortingOrder = 45;
        t.Offset = new Vector2(0, -0.3f);
        return go;
    });
}
