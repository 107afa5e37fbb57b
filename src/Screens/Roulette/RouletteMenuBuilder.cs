using Screens.Common;
using Engine.Audio;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;

namespace Screens.Roulette;

/// <summary>The settings menu (volume, sound and music), the quit question on Escape, the tool-tip and the frame-time display.</summary>
internal static class RouletteMenuBuilder
{
    public static GameObject BuildMenu(Transform canvas, SceneRoulette scene, AudioManager audio, ClothTheme? theme = null)
    {
        var menu = Dialog(canvas, "Menu", 420, 420);
        RouletteUi.Text(menu.Transform, "Title", 0, -170, 300, 40, "SETTINGS", 30, RoulettePalette.Gold);

        RouletteUi.Text(menu.Transform, "MusicLabel", -70, -105, 160, 30, "Music", 22, Color.White, TextAlign.Left);
        scene.musicToggle = Toggle(menu.Transform, "MusicToggle", 130, -105, true);
        RouletteUi.Text(menu.Transform, "VolumeLabel", -70, -62, 160, 30, "Volume", 20, RoulettePalette.Muted, TextAlign.Left);
        var sliderHolder = RouletteUi.Node(menu.Transform, "Volume", 40, -30);
        var slider = sliderHolder.AddComponent<UiSlider>();
        slider.Sprite = RouletteSprites.Slider;
        slider.Size = new System.Numerics.Vector2(260, 22);
        slider.SetWithoutNotify(AudioManager.MusicVolume);
        slider.ValueChanged += _ => audio.ChangeVolume();
        scene.volumeSlider = slider;

        RouletteUi.Text(menu.Transform, "SoundLabel", -70, 15, 160, 30, "Mute sounds", 22, Color.White, TextAlign.Left);
        scene.soundToggle = Toggle(menu.Transform, "SoundToggle", 130, 15, AudioManager.SoundVolume == 0f);

        if (theme is not null) BuildThemeRow(menu.Transform, theme);

        scene.musicToggle.ValueChanged += on =>
        {
            AudioManager.Play(AudioManager.ClickSound);
            if (on) audio.MusicPlay();
            else audio.MusicStop();
        };

        RouletteUi.Button(menu.Transform, "History", -125, 160, 118, 46, RouletteSprites.Button, "HISTORY", 19, () =>
        {
            AudioManager.Play(3);
            RoundHistory.Open(scene.Runtime, LedgerGames.Roulette);
        });
        RouletteUi.Button(menu.Transform, "Statistics", 0, 160, 118, 46, RouletteSprites.Button, "STATS", 19, () =>
        {
            AudioManager.Play(3);
            StatisticsWindow.Open(scene.Runtime, LedgerGames.Roulette);
        });
        RouletteUi.Button(menu.Transform, "Close", 125, 160, 118, 46, RouletteSprites.Button, "CLOSE", 19, () =>
        {
            AudioManager.Play(3);
            menu.SetActive(false);
            scene.ReleaseBets();
        });
        menu.SetActive(false);
        return menu;
    }

    /// <summary>
    /// The table row: the felt the cloth wears, and a button stepping through the themes unlocked in
    /// the hub shop (with none unlocked, it says where they come from).
    /// </summary>
    private static void BuildThemeRow(Transform menu, ClothTheme theme)
    {
        RouletteUi.Text(menu, "ThemeLabel", -70, 70, 160, 30, "Table", 22, Color.White, TextAlign.Left);
        UiText? name = null;
        var hint = RouletteUi.Text(menu, "ThemeHint", 0, 104, 380, 22, "", 15, RoulettePalette.Muted, bold: false);
        void Show()
        {
            name!.Text = ClothTheme.Title(theme.Theme);
            hint.Text = TableThemes.Unlocked(theme.Runtime.Store).Count > 1 ? "" : "More felts are unlocked in the hub shop.";
        }
        var button = RouletteUi.Button(menu, "ThemeButton", 90, 70, 190, 42, RouletteSprites.Button, "", 17, () =>
        {
            AudioManager.Play(3);
            theme.Next();
            Show();
        });
        name = RouletteUi.Text(button.Transform, "Label", 0, -1, 178, 34, "", 17, RoulettePalette.ButtonText);
        // The shop may have unlocked a felt since the room opened: the row is read again each time the menu shows.
        button.GameObject.AddComponent<OnShow>().shown = Show;
        Show();
    }

    /// <summary>Runs an action each time its object is shown.</summary>
    private sealed class OnShow : Component
    {
        public Action? shown;
        protected override void OnEnable() => shown?.Invoke();
    }

    /// <summary>A window over the whole table: the shade that dims it and the panel in the middle.</summary>
    private static GameObject Dialog(Transform canvas, string name, float width, float height)
    {
        var node = RouletteUi.Node(canvas, name, 640, 360);
        RouletteUi.Image(node.Transform, "Shade", 0, 0, 1280, 720, null, RoulettePalette.Shade);
        RouletteUi.Image(node.Transform, "Panel", 0, 0, width, height, RouletteSprites.Panel);
        return node;
    }

    /// <summary>The leave-the-table question: Stay on the left, Leave on the right, as every question of the casino.</summary>
    public static void BuildQuit(Transform canvas, SceneRoulette scene, Quit quit)
    {
        var panel = Dialog(canvas, "QuitPanel", 460, 230);
        RouletteUi.Text(panel.Transform, "Question", 0, -62, 420, 40, "Leave the table?", 30, Color.White);
        var note = RouletteUi.Text(panel.Transform, "Note", 0, -20, 420, 26, "", 17, RoulettePalette.Muted, bold: false);
        RouletteUi.Button(panel.Transform, "Stay", -100, 55, 170, 50, RouletteSprites.Button, "STAY", 22, () =>
        {
            AudioManager.Play(AudioManager.ClickSound);
            scene.MessageQuitResult(1);
            panel.SetActive(false);
        });
        // Leaving the table: the click is played once over, so it is heard out on the hub.
        RouletteUi.Button(panel.Transform, "Leave", 100, 55, 170, 50, RouletteSprites.Button, "LEAVE", 22, () =>
        {
            AudioManager.PlayOnce(AudioManager.ClickSound);
            scene.MessageQuitResult(0);
        });
        panel.AddComponent<QuitNote>().note = note;
        panel.SetActive(false);
        quit.toggledObj = panel;
    }

    public static ToolTipManager BuildToolTip(Transform canvas)
    {
        var holder = RouletteUi.Node(canvas, "ToolTipManager", 0, 0);
        var manager = holder.AddComponent<ToolTipManager>();
        var tip = RouletteUi.Node(holder.Transform, "ToolTip", 0, 0);
        // The band between the cloth and the chip bar holds no field: the bubble runs along it.
        manager.laneY = 568f;
        manager.laneMinX = 150f;
        manager.laneMaxX = 1130f;
        var back = RouletteUi.Image(tip.Transform, "Back", 0, 0, 270, 58, RouletteSprites.ToolTip);
        back.RaycastTarget = false;
        manager.toolTipText = RouletteUi.Text(back.Transform, "Text", 0, -12, 244, 24, "", 17, RoulettePalette.SoftGold);
        manager.toolTipStake = RouletteUi.Text(back.Transform, "Stake", 0, 13, 244, 22, "", 16, Color.White, bold: false);
        manager.toolTip = tip;
        tip.SetActive(false);
        return manager;
    }

    public static void BuildFps(Transform canvas)
    {
        // Clear of the edges, so the whole read-out shows when F3 turns it on.
        var text = RouletteUi.Text(canvas, "FPS", 1175, 608, 190, 24, "", 15, RoulettePalette.SoftGold, TextAlign.Right, bold: false);
        text.RaycastTarget = false;
        text.GameObject.AddComponent<FPSDisplay>().text = text;
    }

    private static UiToggle Toggle(Transform parent, string name, float x, float y, bool on)
    {
        var toggle = CanvasParts.Toggle(parent, name, RouletteSprites.Toggle, "Mark", RouletteSprites.ToggleMark,
            new System.Numerics.Vector2(x, y), new System.Numerics.Vector2(40, 40));
        toggle.SetWithoutNotify(on);
        return toggle;
    }

    public static AudioEvent Event(Engine.Resources.ResourceRegistry resources, string clip, float volume = 1f, bool loop = false) =>
        new() { clip = resources.Load<AudioClip>(clip), volume = volume, loop = loop };
}
