/*
 * Builds the one settings panel of a screen and connects its rows to the stored settings. Window
 * reuses a live panel or calls Build, which makes a settings page and a keys page under the same
 * frame and leaves switching between them to SettingsPanelWindow. Each row is a SettingsRow
 * holding delegates: read gives the text to show and step changes the setting, so rows keep no
 * copy of a value. Rows and buttons a screen adds are made later, through the BuildExtras delegate
 * handed to the window.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;
using Vexo;

namespace Screens.Common;

/// <summary>
/// The way into the settings from any screen: <see cref="Open"/> shows the panel (made the first
/// time, on a canvas of its own above the screen's), <see cref="Button"/> makes the gear button a
/// screen places. The hub, the slot lobby and machines, the roulette rooms and the blackjack
/// tables all open this one panel.
/// </summary>
public static class SettingsPanel
{
    /// <summary>Under the round history (which the panel may open) and the messages, over every screen.</summary>
    public const int CanvasOrder = RoundHistory.CanvasOrder - 10;
    private const float PanelWidth = 1040, PanelHeight = 660;
    /// <summary>
    /// The columns are centred at -258 and 258 and are 476 wide, which leaves 40 between them. Rows
    /// 46 high at steps of 52 leave 6 between stripes.
    /// </summary>
    private const float ColumnX = 258, ColumnWidth = 476, RowHeight = 46, RowStep = 52, FirstRowY = -132;
    private static readonly Color Gold = Color.Hex("#F6C44A");
    private static readonly Color GoldLight = Color.Hex("#FFE89A");
    private static readonly Color Cream = Color.Hex("#F4EBD0");
    private static readonly Color Lavender = Color.Hex("#B9BEE0");
    private static readonly Color Ink = Color.Hex("#2A1A00");

    /// <summary>Opens the panel over the screen now running, with the screen's own rows when it has any.</summary>
    public static SettingsPanelWindow Open(Runtime runtime, SettingsExtras? extras = null)
    {
        var window = Window(runtime);
        window.Open(extras);
        return window;
    }

    /// <summary>The screen's panel, made closed on first use.</summary>
    public static SettingsPanelWindow Window(Runtime runtime)
    {
        // A destroyed panel can still be met in the list, so it is passed over and a new one
        // built. A closed panel is still found, which keeps its rows from being built twice.
        foreach (var existing in runtime.Components)
            if (existing is SettingsPanelWindow { IsDestroyed: false } w) return w;
        return Build(CasinoSettings.Of(runtime), runtime);
    }

    /// <summary>A round gear button that opens the panel (through <paramref name="open"/> when the screen has its own way).</summary>
    public static UiButton Button(Transform parent, Vector2 position, float size = 56, Action? open = null)
    {
        var button = CanvasParts.Button(parent, "Settings", CommonSprites.Settings, position, new Vector2(size, size));
        KeyHint.Add(button, "O", new Vector2(0, size / 2 + 10));
        button.Click += () =>
        {
            // A screen with its own way in must open the panel itself from that action; nothing
            // more is done here.
            if (open is not null) open();
            else Open(button.Runtime);
        };
        return button;
    }

    private static SettingsPanelWindow Build(CasinoSettings settings, Runtime runtime)
    {
        var root = new GameObject("SettingsPanel");
        root.AddComponent<Canvas>().SortOrder = CanvasOrder;
        var window = root.AddComponent<SettingsPanelWindow>();
        // The shade covers the whole 1280 by 720 canvas and takes the pointer, so clicks beside
        // the panel do not reach the screen below.
        var shade = CanvasParts.Image(root.Transform, "Shade", null, new Vector2(640, 360), new Vector2(1280, 720), raycastTarget: true);
        shade.Color = new Color(0.01f, 0.01f, 0.05f, 0.74f);
        var panel = CanvasParts.Image(root.Transform, "Panel", CommonSprites.SettingsPanel, new Vector2(640, 360), new Vector2(PanelWidth, PanelHeight),
            raycastTarget: true).Transform;

        float top = -PanelHeight / 2;
        CanvasParts.Text(panel, "Title", "SETTINGS", new Vector2(0, top + 46), new Vector2(500, 48), 34, Gold, bold: true, shadow: new Color(0, 0, 0, 0.6f));
        var close = CanvasParts.Button(panel, "Close", CommonSprites.HistoryClose, new Vector2(PanelWidth / 2 - 46, top + 46), new Vector2(50, 50));
        close.Click += window.Close;

        window.settingsTab = Tab(panel, "Settings Tab", "SETTINGS", -130, top + 106, () => window.ShowPage(keys: false));
        window.keysTab = Tab(panel, "Keys Tab", "KEYS", 130, top + 106, () => window.ShowPage(keys: true));

        var page = new GameObject("Settings Page", panel);
        window.settingsPage = page;
        BuildSettings(page.Transform, window, settings, runtime);
        var keys = new GameObject("Keys Page", panel);
        window.keysPage = keys;
        BuildKeys(keys.Transform);

        // Parented to the panel and not to a page, so hiding the settings page does not by itself
        // hide these buttons.
        window.extrasButtons = new GameObject("Screen Buttons", panel).Transform;
        var done = CanvasParts.Button(panel, "Done", CommonSprites.ButtonGold, new Vector2(0, PanelHeight / 2 - 52), new Vector2(210, 56));
        Label(done.Transform, "DONE", 210, 56, 24, Ink);
        done.Click += window.Close;
        // The layout helpers are private to this class, so the window receives the builder as a
        // delegate and can call it when it has extras to show.
        window.buildExtras = BuildExtras;

        root.SetActive(false);
        return window;
    }

    private static void BuildSettings(Transform page, SettingsPanelWindow window, CasinoSettings s, Runtime runtime)
    {
        Heading(page, "Sound Heading", "SOUND AND SCREEN", -ColumnX, FirstRowY - 44);
        Heading(page, "Play Heading", "PLAY", ColumnX, FirstRowY - 44);

        float left = -ColumnX, right = ColumnX;
        // Next free line of each column. Each row takes the current number and moves it on, so the
        // order of the calls is the order on screen, and r ends as the line where the screen's own
        // rows begin.
        int l = 0, r = 0;
        window.rows.Add(Switch(page, "Sound effects", left, l++, () => s.SoundOn, on => s.SoundOn = on));
        window.rows.Add(Switch(page, "Music", left, l++, () => s.MusicOn, on => s.MusicOn = on));
        // Steps by tenths: from 0.7 a step forward gives 0.7 * 10 + 1 = 8, hence 0.8. Rounding
        // stops small float errors from adding up, and the margins of 0.001 and 0.999 let a value
        // a hair away from an end count as being there.
        window.rows.Add(Choice(page, "Volume", left, l++,
            () => Math.Round(s.Volume * 100).ToString(CultureInfo.InvariantCulture) + " %",
            d => s.Volume = MathF.Round(s.Volume * 10 + d) / 10f,
            d => d < 0 ? s.Volume > 0.001f : s.Volume < 0.999f));
        window.rows.Add(Switch(page, "Full screen", left, l++, () => s.FullScreen, on => s.FullScreen = on));
        // The sizes are stepped as the numbers behind the enum, so they must stay consecutive and
        // in order up to TextSizes.Largest.
        window.rows.Add(Choice(page, "Text size", left, l++,
            () => TextSizes.Name(s.TextSize),
            d => s.TextSize = (TextSize)Math.Clamp((int)s.TextSize + d, 0, (int)TextSizes.Largest),
            d => d < 0 ? s.TextSize > TextSize.Standard : s.TextSize < TextSizes.Largest));
        window.rows.Add(Switch(page, "Calm mode", left, l++, () => s.CalmMode, on => s.CalmMode = on));
        window.rows.Add(Switch(page, "Colour aid", left, l++, () => s.ColourAid, on => s.ColourAid = on));

        window.rows.Add(Switch(page, "Four-colour deck", right, r++, () => s.FourColourDeck, on => s.FourColourDeck = on));
        window.rows.Add(Switch(page, "Quick spin", right, r++, () => s.QuickSpin, on => s.QuickSpin = on));
        var auto = AutoSpinSetting.Of(runtime);
        // ListChoice works on whole numbers, so the enum values are turned into ints here and cast
        // back in the delegates below.
        var autoChoices = AutoSpinSetting.Choices.Select(c => (int)c).ToArray();
        window.rows.Add(ListChoice(page, "Automatic spins", right, r++, autoChoices,
            () => (int)auto.Choice, v => auto.Choice = (AutoSpinChoice)v, v => SettingChoices.AutoSpinName((AutoSpinChoice)v)));
        // Zero or less reads as "Off"; other values are put into words by SettingChoices.Minutes.
        window.rows.Add(ListChoice(page, "Reality check", right, r++, SettingChoices.Reminder,
            () => s.Choice(SettingChoices.ReminderKey, SettingChoices.Reminder, 0), v => s.SetChoice(SettingChoices.ReminderKey, SettingChoices.Reminder, v),
            m => m <= 0 ? "Off" : "Every " + SettingChoices.Minutes(m)));
        window.rows.Add(ListChoice(page, "Time limit", right, r++, SettingChoices.Limit,
            () => s.Choice(SettingChoices.LimitKey, SettingChoices.Limit, 0), v => s.SetChoice(SettingChoices.LimitKey, SettingChoices.Limit, v),
            SettingChoices.Minutes));

        window.extrasRows = new GameObject("Screen Rows", page).Transform;
        // Five rows stand above, so this parent lands at -132 + 5 * 52 = 128. Another row added to
        // the right column moves the screen's rows down with it.
        window.extrasRows.LocalPosition = new Vector3(right, RowY(r), 0);

        var kept = CanvasParts.Text(page, "Kept", "Every setting holds at once on every screen and is kept with your saved game.",
            new Vector2(0, PanelHeight / 2 - 108), new Vector2(900, 26), 16, Lavender);
        kept.RaycastTarget = false;
    }

    private static float RowY(int index) => FirstRowY + index * RowStep;

    /// <summary>A row's stripe and label; the control is placed at its right end.</summary>
    private static GameObject Row(Transform page, string label, float x, int index)
    {
        // The row object sits at the column's centre, so controls placed on it count from there:
        // -238 is its left edge and 238 its right.
        var go = GameObject.Create(label, page, new Vector3(x, RowY(index), 0));
        var stripe = CanvasParts.Image(go.Transform, "Stripe", null, Vector2.Zero, new Vector2(ColumnWidth, RowHeight));
        stripe.Color = new Color(1, 1, 1, 0.06f);
        stripe.CornerRadius = 10;
        var text = CanvasParts.Text(go.Transform, "Label", label, new Vector2(-ColumnWidth / 2 + 16 + 112, 0), new Vector2(224, RowHeight - 8), 21, Cream);
        text.Align = TextAlign.Left;
        return go;
    }

    private static SettingsRow Switch(Transform page, string label, float x, int index, Func<bool> get, Action<bool> set)
    {
        var go = Row(page, label, x, index);
        var row = go.AddComponent<SettingsRow>();
        // Worked from the right edge: the switch is centred at 238 - 14 - 54 = 170 and the value
        // at 54. The value's box starts at 4, just clear of the label, which ends at 2.
        float controlX = ColumnWidth / 2 - 14 - 54;
        row.control = CanvasParts.Button(go.Transform, "Switch", CommonSprites.SwitchOff, new Vector2(controlX, 0), new Vector2(108, 42));
        row.value = CanvasParts.Text(go.Transform, "Value", "", new Vector2(controlX - 54 - 12 - 50, 0), new Vector2(100, RowHeight - 10), 19, Lavender);
        row.value.Align = TextAlign.Right;
        row.isOn = get;
        row.read = () => get() ? "On" : "Off";
        // The direction is ignored: a step either way flips the switch, from the setting's present
        // value and not from what the row shows.
        row.step = d => set(!get());
        row.control.Click += () =>
        {
            // The step comes before the sound, so the click is asked for with the new setting
            // already stored, which matters for the sound switch itself.
            row.Step(1);
            SoundMaster.Instance?.SoundPlayClick(0, null);
        };
        return row;
    }

    /// <summary>A row stepping through a range with the arrows at either side of its value; an arrow rests at its end.</summary>
    private static SettingsRow Choice(Transform page, string label, float x, int index, Func<string> read, Action<int> step, Func<int, bool> can)
    {
        var go = Row(page, label, x, index);
        var row = go.AddComponent<SettingsRow>();
        // Laid out from the right edge with 4 between neighbours: the forward arrow at 205, the
        // value at 108 and the back arrow at 11.
        float forwardX = ColumnWidth / 2 - 12 - 21, valueX = forwardX - 21 - 4 - 72, backX = valueX - 72 - 4 - 21;
        row.back = CanvasParts.Button(go.Transform, "Back", CommonSprites.HistoryPrevious, new Vector2(backX, 0), new Vector2(42, 42));
        row.value = CanvasParts.Text(go.Transform, "Value", "", new Vector2(valueX, 0), new Vector2(144, RowHeight - 10), 19, GoldLight, bold: true);
        row.forward = CanvasParts.Button(go.Transform, "Forward", CommonSprites.HistoryNext, new Vector2(forwardX, 0), new Vector2(42, 42));
        var back = row.back;
        var forward = row.forward;
        // Reading also sets the arrows. The row has to be read again after a change, or an arrow
        // would keep the state of the old value.
        row.read = () =>
        {
            back.Interactable = can(-1);
            forward.Interactable = can(1);
            return read();
        };
        row.step = d =>
        {
            // The limit is tested here too, so a step does not rely on the arrow being disabled at
            // an end.
            if (can(d)) step(d);
        };
        back.Click += () => Press(row, -1);
        forward.Click += () => Press(row, 1);
        return row;
    }

    private static void Press(SettingsRow row, int direction)
    {
        row.Step(direction);
        SoundMaster.Instance?.SoundPlayClick(0, null);
    }

    /// <summary>
    /// A Choice over a fixed list: the stored value is looked up, the index moved and the value
    /// there stored. In a list of 0, 15, 30 with 15 stored, a step forward stores 30, after which
    /// the forward arrow rests. With an empty list both arrows rest and nothing is stored.
    /// </summary>
    private static SettingsRow ListChoice(Transform page, string label, float x, int index, IReadOnlyList<int> choices,
        Func<int> get, Action<int> set, Func<int, string> name)
    {
        // A value that is not in the list counts as the first, so the row still shows its name but
        // steps forward to the second choice.
        int At() => Math.Max(0, IndexOf(choices, get()));
        return Choice(page, label, x, index, () => name(get()),
            d => set(choices[Math.Clamp(At() + d, 0, choices.Count - 1)]),
            d => d < 0 ? At() > 0 : At() < choices.Count - 1);
    }

    private static int IndexOf(IReadOnlyList<int> list, int value)
    {
        for (int i = 0; i < list.Count; i++) if (list[i] == value) return i;
        return -1;
    }

    /// <summary>
    /// Adds a screen's heading, rows and buttons under the two parents made by Build. It removes
    /// nothing, so whatever an earlier call left there has to be cleared by the caller first.
    /// </summary>
    private static void BuildExtras(SettingsPanelWindow window, SettingsExtras extras)
    {
        if (window.extrasRows is { } rows)
        {
            // The heading on the first free line of the right column, with the rows' note at its
            // right end; the rows on the lines below.
            Heading(rows, "Screen Heading", extras.Heading, 0, 0);
            var note = CanvasParts.Text(rows, "Screen Note", "", new Vector2(ColumnWidth / 2 - 170, 0), new Vector2(340, 26), 15, Lavender);
            note.Align = TextAlign.Right;
            int i = 1;
            foreach (var extra in extras.Rows)
            {
                // The direction is dropped: CanStep answers for both arrows, so they are enabled
                // or rest together. A row without CanStep can step at any time.
                var row = Choice(rows, extra.Label, 0, 0, extra.Value, extra.Step, _ => extra.CanStep?.Invoke() ?? true);
                // Choice placed the row by the page's line numbers. The parent already stands on
                // the first free line, so the position is replaced by one counted from the
                // heading: 52 below it for the first row.
                row.Transform.LocalPosition = new Vector3(0, i * RowStep, 0);
                if (extra.Note is { } noted)
                {
                    // The earlier delegate is kept in a local because the new one calls it;
                    // calling row.read from inside would call itself without end. The note is
                    // shared, so among several rows with notes the last one read decides its text.
                    var read = row.read;
                    row.read = () =>
                    {
                        note.Text = noted();
                        return read();
                    };
                }
                window.AddExtraRow(row);
                i++;
            }
        }
        if (window.extrasButtons is { } buttons)
        {
            // The first button is centred at -390, on the same line as DONE. Each is 190 wide and
            // the next starts 210 on, leaving 20 between.
            float x = -PanelWidth / 2 + 130;
            foreach (var extra in extras.Buttons)
            {
                var b = CanvasParts.Button(buttons, extra.Caption, CommonSprites.ButtonBlue, new Vector2(x, PanelHeight / 2 - 52), new Vector2(190, 52));
                Label(b.Transform, extra.Caption, 190, 52, 21);
                b.Click += () =>
                {
                    SoundMaster.Instance?.SoundPlayClick(0, null);
                    extra.Click();
                };
                x += 210;
            }
        }
    }

    private static void BuildKeys(Transform page)
    {
        var groups = SettingsKeys.Groups;
        // The second group, the longest, down the right; the others down the left, so both columns
        // end above the DONE button.
        float left = FirstRowY - 44, right = FirstRowY - 44;
        for (int g = 0; g < groups.Count; g++)
        {
            if (g == 1)
            {
                Group(page, groups[g].Heading, groups[g].Keys, ColumnX, ref right);
                continue;
            }
            Group(page, groups[g].Heading, groups[g].Keys, -ColumnX, ref left);
            // Space between two groups in the left column; the right column holds a single group
            // and needs none.
            left += 14;
        }
    }

    /// <summary>
    /// Writes a heading and its rows downwards from y, and leaves y one step past the last row so
    /// that the next group can follow. Seven keys starting at -176 end with y at -176 + 36 + 7 * 29
    /// = 63.
    /// </summary>
    private static void Group(Transform page, string heading, IReadOnlyList<SettingsKeys.Entry> keys, float x, ref float y)
    {
        Heading(page, heading, heading, x, y);
        y += 36;
        foreach (var key in keys)
        {
            var k = CanvasParts.Text(page, "Key " + key.Keys, key.Keys, new Vector2(x - ColumnWidth / 2 + 8 + 80, y), new Vector2(160, 28), 18, GoldLight, bold: true);
            k.Align = TextAlign.Left;
            var d = CanvasParts.Text(page, "Does " + key.Keys, key.Does, new Vector2(x - ColumnWidth / 2 + 176 + 146, y), new Vector2(292, 28), 18, Cream);
            d.Align = TextAlign.Left;
            y += KeyRowStep;
        }
    }

    /// <summary>
    /// Tight on purpose of space: the left column's last row is centred at 229 and ends at 243,
    /// while DONE starts at 250. A step of 30 would already bring that row down to 254.
    /// </summary>
    private const float KeyRowStep = 29;

    /// <summary>
    /// The x is the column's centre, not where the text starts; the box is as wide as the column
    /// and the text is aligned to its left edge.
    /// </summary>
    private static void Heading(Transform parent, string name, string text, float x, float y)
    {
        var t = CanvasParts.Text(parent, name, text, new Vector2(x, y), new Vector2(ColumnWidth, 30), 18, Gold, bold: true);
        t.Align = TextAlign.Left;
    }

    private static UiButton Tab(Transform panel, string name, string caption, float x, float y, Action click)
    {
        var tab = CanvasParts.Button(panel, name, CommonSprites.TabOff, new Vector2(x, y), new Vector2(240, 50));
        Label(tab.Transform, caption, 240, 50, 21);
        tab.Click += () =>
        {
            SoundMaster.Instance?.SoundPlayClick(0, null);
            click();
        };
        return tab;
    }

    /// <summary>
    /// Without an ink the caption is cream with a dark shadow; a caption given its own ink, like
    /// the dark one on DONE, gets no shadow. The text ignores the pointer so that a press lands on
    /// the button beneath.
    /// </summary>
    private static void Label(Transform button, string caption, float width, float height, float size, Color? ink = null)
    {
        var t = CanvasParts.Text(button, "Label", caption, Vector2.Zero, new Vector2(width - 24, height - 12), size, ink ?? Cream, bold: true,
            shadow: ink is null ? new Color(0, 0, 0, 0.5f) : null);
        t.RaycastTarget = false;
    }
}
