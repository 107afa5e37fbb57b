/*
 * Checks the smaller pieces around the table: the seat badge, the ghost pile, the tab group and
 * the frame-rate display. Each test adds the component to a new GameObject and assigns its public
 * references by hand before using it. The fixture supplies the running engine, with its resources,
 * frames and key presses.
 */
using Engine.Core;
using Engine.Drawing;
using Engine.UI;

namespace GameTests.RouletteGame.Roulette;

public sealed class FurnitureTests
{
    [Fact]
    public void ASeatBadgeFillsAndResetsItsTextsAndImages()
    {
        using var table = new TableFixture();
        foreach (var name in new[] { "Avatars/avatar0", "Avatars/avatar1", "Avatars/avatar3", AvatarInfo.NeutralRim, AvatarInfo.PlayerRim })
            table.Runtime.Resources.RegisterSprite(name, 96, 96);
        var badge = new GameObject("Badge").AddComponent<AvatarInfo>();
        badge.avatar = new GameObject("Avatar").AddComponent<UiImage>();
        badge.rim = new GameObject("Rim").AddComponent<UiImage>();
        badge.nickname = new GameObject("Name").AddComponent<UiText>();
        badge.credits = new GameObject("Credits").AddComponent<UiText>();
        badge.avatarButton = new GameObject("Button").AddComponent<UiButton>();
        badge.readyMark = new GameObject("Ready").AddComponent<UiImage>();

        // The avatar index of -3 is below the range and falls back to avatar0.
        badge.FillInfo("Ada", 250, -3);
        Assert.Equal("Avatars/avatar0", badge.avatar.Sprite);
        Assert.Equal("$250", badge.credits.Text);
        // A filled seat cannot be clicked, and ResetInfo has to make it clickable again.
        Assert.False(badge.avatarButton.Interactable);
        badge.ToggleGoldRim(true);
        Assert.Equal(AvatarInfo.PlayerRim, badge.rim.Sprite);
        badge.ShowReady();
        Assert.Equal(new Color(0, 0, 0, 0.4f), badge.readyMark.Color);

        badge.ResetInfo();
        Assert.Equal("NickName", badge.nickname.Text);
        Assert.Equal("$ -", badge.credits.Text);
        // An empty seat shows avatar1, which differs from the fallback used above for a bad index.
        Assert.Equal("Avatars/avatar1", badge.avatar.Sprite);
        Assert.Equal(AvatarInfo.NeutralRim, badge.rim.Sprite);
        Assert.False(badge.readyMark.GameObject.ActiveSelf);
        Assert.True(badge.avatarButton.Interactable);
    }

    [Fact]
    public void AGhostPileLaysTheSameChipsTinted()
    {
        using var table = new TableFixture();
        var ghost = new GameObject("Ghost").AddComponent<GhostStack>();
        table.Driver.Frame();
        ghost.SetValue(55);
        // 55 splits into 50 + 5 just as on a real pile, and the tint must be on each chip, not on
        // the pile as a whole.
        Assert.Equal(["50", "5"], ghost.chips.Select(c => c.Name).ToArray());
        Assert.All(ghost.chips, c => Assert.Equal(GhostStack.ghostColor, c.GetComponent<SpriteRenderer>()!.Color));
        ghost.Clear();
        Assert.Empty(ghost.chips);
        Assert.Equal(0f, ghost.value);
    }

    [Fact]
    public void SelectingATabShowsItsWindowAndHidesTheLast()
    {
        using var table = new TableFixture();
        var group = new GameObject("Tabs").AddComponent<TabGroup>();
        group.tabIdle = "idle";
        group.tabActive = "active";
        group.tabHover = "hover";
        // Builds a tab with its own background and a separate window object, so hiding the window
        // leaves the button in place.
        TabButton Tab(string name)
        {
            var b = new GameObject(name).AddComponent<TabButton>();
            b.bg = b.GameObject.AddComponent<UiImage>();
            b.tabGroup = group;
            b.window = new GameObject(name + "Window");
            return b;
        }
        var a = Tab("A");
        var b = Tab("B");
        table.Driver.Frame();
        // Two selections in a row are needed, because it is the second that must hide the first
        // window and return its tab to idle.
        group.OnTabSelected(a);
        group.OnTabSelected(b);
        Assert.False(a.window!.ActiveSelf);
        Assert.True(b.window!.ActiveSelf);
        Assert.Equal("idle", a.bg!.Sprite);
        Assert.Equal("active", b.bg!.Sprite);
        // Hovering is tried on the tab that is not selected, where it replaces the idle sprite.
        group.OnTabEnter(a);
        Assert.Equal("hover", a.bg.Sprite);
        // Afterwards no tab is current, so the window that was open must close too.
        group.DeselectTabs();
        Assert.Null(group.tab);
        Assert.False(b.window.ActiveSelf);
    }

    [Fact]
    public void TheFrameDisplaySmoothsTheFrameTime()
    {
        using var table = new TableFixture();
        var fps = new GameObject("Fps").AddComponent<FPSDisplay>();
        fps.text = fps.GameObject.AddComponent<UiText>();
        table.Driver.Run(3);
        // Off by default: a read-out for tuning, not for the player.
        Assert.Equal("", fps.text.Text);
        table.Driver.Press(FPSDisplay.ToggleKey);
        table.Driver.Frames(1);
        // One frame after the key, the text already gives the settled figure: 1000 / 20.0 ms = 50
        // fps.
        Assert.Equal("20.0 ms (50 fps)", fps.text.Text);
        // The same key switches it off, and the text must be emptied, not left at its last
        // reading.
        table.Driver.Press(FPSDisplay.ToggleKey);
        table.Driver.Frames(1);
        Assert.Equal("", fps.text.Text);
    }
}
