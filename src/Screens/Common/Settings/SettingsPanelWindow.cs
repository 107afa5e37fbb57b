using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Engine.UI.Focus;
using Vexo;

namespace Screens.Common;

/// <summary>
/// The casino's one settings panel, over whatever screen is showing: the settings page (every
/// row reads and writes <see cref="CasinoSettings"/>, so each change holds at once everywhere and
/// is kept with the saved game) and the keys page. While it is open it has the keyboard to itself:
/// Escape, O and the gamepad's Start close it, Tab and the arrows walk its controls, and left and
/// right step the choice that has the focus.
/// </summary>
public sealed class SettingsPanelWindow : Component
{
    public GameObject? settingsPage;
    public GameObject? keysPage;
    public UiButton? settingsTab;
    public UiButton? keysTab;
    /// <summary>Where a screen's own rows and buttons go (rebuilt each time the panel opens).</summary>
    public Transform? extrasRows;
    public Transform? extrasButtons;
    public List<SettingsRow> rows = new();
    /// <summary>Builds a screen's own rows and buttons into the panel.</summary>
    public Action<SettingsPanelWindow, SettingsExtras>? buildExtras;

    private CasinoSettings? settings;
    private SettingsExtras? extras;
    private readonly List<SettingsRow> extraRows = new();
    private long openedFrame = -1;

    public bool IsOpen => GameObject.ActiveSelf;
    public bool ShowingKeys => keysPage is { ActiveSelf: true };

    /// <summary>Every row the settings page shows now, the screen's own last.</summary>
    public IEnumerable<SettingsRow> Rows => rows.Concat(extraRows);

    public void Open(SettingsExtras? screenExtras = null)
    {
        if (!IsOpen) SoundMaster.Instance?.SoundPlayOpenWindow(0, null);
        // The key that opened the panel is not also heard as the one that closes it.
        openedFrame = Time.FrameCount;
        SetExtras(screenExtras);
        GameObject.SetActive(true);
        ShowPage(keys: false);
        Refresh();
    }

    public void Close()
    {
        if (!IsOpen) return;
        SoundMaster.Instance?.SoundPlayCloseWindow(0, null);
        GameObject.SetActive(false);
        var closed = extras?.Closed;
        SetExtras(null);
        closed?.Invoke();
    }

    public void ShowPage(bool keys)
    {
        settingsPage?.SetActive(!keys);
        keysPage?.SetActive(keys);
        if (settingsTab is not null) settingsTab.Sprite = keys ? CommonSprites.TabOff : CommonSprites.TabOn;
        if (keysTab is not null) keysTab.Sprite = keys ? CommonSprites.TabOn : CommonSprites.TabOff;
    }

    /// <summary>The row under <paramref name="label"/>, if the page has one.</summary>
    public SettingsRow? Row(string label) => Rows.FirstOrDefault(r => r.GameObject.Name == label);

    /// <summary>A row the screen added; the panel refreshes it with its own.</summary>
    internal void AddExtraRow(SettingsRow row) => extraRows.Add(row);

    protected override void OnEnable()
    {
        Runtime.Input.HoldKeys(this);
        settings = CasinoSettings.Of(Runtime);
        settings.ChangedEvent += OnChanged;
    }

    protected override void OnDisable()
    {
        Runtime.Input.ReleaseKeys(this);
        if (settings is not null) settings.ChangedEvent -= OnChanged;
    }

    // A window opened from the panel (the round history) takes the keys and gives them back on closing.
    protected override void LateUpdate()
    {
        if (Runtime.Input.KeyHolder is null) Runtime.Input.HoldKeys(this);
    }

    protected override void Update()
    {
        var input = Runtime.Input;
        if (Time.FrameCount == openedFrame) return;
        if (input.GetKeyDown(Key.Escape, this) || input.GetKeyDown(Key.O, this) || input.GetKeyDown(Key.PadStart, this))
        {
            Close();
            return;
        }
        if (input.GetKeyDown(Key.Left, this)) Sideways(-1);
        else if (input.GetKeyDown(Key.Right, this)) Sideways(1);
        else if (input.GetKeyDown(Key.Up, this)) Move(new Vector2(0, -1));
        else if (input.GetKeyDown(Key.Down, this)) Move(new Vector2(0, 1));
    }

    private void OnChanged(CasinoSetting which) => Refresh();

    public void Refresh()
    {
        foreach (var row in Rows) row.Refresh();
    }

    private void SetExtras(SettingsExtras? screenExtras)
    {
        extras = screenExtras;
        extraRows.Clear();
        foreach (var holder in new[] { extrasRows, extrasButtons })
        {
            if (holder is null) continue;
            foreach (var child in holder.Children.ToList())
            {
                child.GameObject.SetActive(false);
                child.GameObject.Destroy();
            }
        }
        if (screenExtras is not null) buildExtras?.Invoke(this, screenExtras);
    }

    /// <summary>Left and right step the choice that has the focus (a switch turns over); elsewhere they move the focus.</summary>
    private void Sideways(int direction)
    {
        var focus = Runtime.Focus;
        if (focus.Focused is { } f && focus.RingVisible && Rows.FirstOrDefault(r => r.Owns(f)) is { } row)
        {
            if (row.IsSwitch ? row.isOn!() != direction > 0 : true) row.Step(direction);
            SoundMaster.Instance?.SoundPlayClick(0, null);
            return;
        }
        Move(new Vector2(direction, 0));
    }

    /// <summary>The focus goes to the nearest control of the panel that way.</summary>
    private void Move(Vector2 direction)
    {
        var focus = Runtime.Focus;
        var order = focus.Order();
        if (order.Count == 0) return;
        if (focus.Focused is not { } from || !focus.RingVisible || !order.Contains(from))
        {
            focus.Focus(order[0]);
            return;
        }
        var at = Middle(from);
        IFocusable? best = null;
        float bestScore = float.MaxValue;
        foreach (var c in order)
        {
            if (ReferenceEquals(c, from)) continue;
            var d = Middle(c) - at;
            float along = Vector2.Dot(d, direction);
            if (along <= 1f) continue;
            float across = MathF.Abs(direction.X != 0 ? d.Y : d.X);
            // Up and down go to the next row first, wherever in it; left and right stay in the row.
            float score = along + across * (direction.X != 0 ? 2.5f : 0.25f);
            if (score < bestScore)
            {
                bestScore = score;
                best = c;
            }
        }
        if (best is not null) focus.Focus(best);
    }

    private static Vector2 Middle(IFocusable f)
    {
        var (min, max) = f.FocusArea;
        return (min + max) / 2;
    }
}
