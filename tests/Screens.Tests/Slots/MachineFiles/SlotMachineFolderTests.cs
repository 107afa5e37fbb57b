/*
 * Tests slot machines that are authored as folders, using the temporary content tree of
 * MachineFolderTree. The tree writes a lobby file, a machine file, pictures and a return sheet; a
 * test may then spoil one of them, load the lobby from it, and either play the machine or read why
 * it was left out. The sheet has to match the machine file as it stands, so a change meant to
 * reach a later check is followed by WriteSheet. The tree must outlive the games that use it,
 * since disposing it deletes the folder.
 */
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Engine.Logging;
using Engine.Screens;
using Engine.Storage;
using Screens.Slots;
using Vexo;

namespace Screens.Tests.Slots;

/// <summary>A machine authored as a folder of content: found, certified by its sheet, played under its own screen, or left out with the reason.</summary>
public class SlotMachineFolderTests
{
    private static ScreenList Screens(MachineFolderTree tree)
    {
        var list = new ScreenList();
        // The global prefix is needed because this method's own name hides the Screens namespace
        // inside the class.
        global::Screens.Hub.HubScreens.Register(list);
        SlotScreens.Register(list, tree.Lobby);
        return list;
    }

    [Fact]
    public void AFolderIsOpenedByItsScreenNamePlayedWithItsPicturesAndItsSheetAgreesWithASimulation()
    {
        using var tree = new MachineFolderTree();
        // The tree has already written a sheet; it is written again to get hold of its figures for
        // the comparison below.
        var sheet = tree.WriteSheet();
        var entry = Assert.Single(tree.LoadLobby().Machines);
        Assert.Equal((MachineFolderTree.Screen, "Tiny Sevens", "slots/tiny/card.svg"), (entry.Screen, entry.Title, entry.Card));

        var store = new MemoryStore();
        store.SetInt("vx_slot_coins", 1_000_000);
        using (var game = new TestGame(MachineFolderTree.Screen, seed: 3, store: store, framesPerSecond: 35, screens: Screens(tree)))
        {
            var slot = SlotController.CurrentSlot!;
            Assert.Equal(3, slot.ReelsCount);
            Assert.All(slot.slotIcons, i => Assert.Matches(@"^slots/tiny/\w+\.svg$", i.iconSprite));
            Assert.All(slot.slotIcons, i => Assert.Equal(SlotSprites.Blurred(i.iconSprite!), i.iconBlur));
            var results = new List<SpinResult>();
            slot.SpinResultEvent += results.Add;
            game.Press(Key.Space);
            // The result can arrive while the reels still count as running, so both are waited for
            // before the coins are compared.
            Assert.True(game.RunUntil(() => results.Count == 1 && !slot.SlotsRunned, 15));
            Assert.Equal(5, results[0].Bet);
            // The bet leaves the balance once and the win is added once: a win of 20 would leave
            // 1,000,015.
            Assert.Equal(1_000_000 - 5 + results[0].TotalWin, SlotPlayer.Instance!.Coins);
            Assert.DoesNotContain(game.Log.Lines, l => l.Level != LogLevel.Info);
        }

        // The sheet's figures for every line at one coin, against the machine played spin after spin.
        const int Spins = 2500;
        // The balance is large enough that the coins cannot run out during the 2500 spins.
        var played = new MemoryStore();
        played.SetInt("vx_slot_coins", 1_000_000_000);
        using var m = SlotMachineMeasure.Start(tree.MachineFile, played, seed: 7);
        double bet = 0, win = 0, hits = 0, spins = 0;
        m.Slot.SpinResultEvent += r =>
        {
            spins++;
            bet += r.Bet;
            win += r.TotalWin;
            if (r.TotalWin > 0) hits++;
        };
        m.Driver.FramesPerSecond = 35;
        m.Driver.Frames(2);
        var gui = SlotGuiController.Instance;
        // The limit of two presses per wanted spin ends the loop even if presses go unanswered;
        // the count of spins below then fails instead of the test hanging. In the same way each
        // press is followed for at most 5000 frames.
        for (int press = 0; spins < Spins && press < 2 * Spins; press++)
        {
            m.Runtime.MakeCurrent();
            m.Controls.Spin_Click();
            // As an eager player: every window that opens (a big win, a level reached) is closed at once.
            for (int f = 0; f < 5000 && (m.Slot.SlotsRunned || gui is { HasNoPopUp: false }); f++)
            {
                foreach (var window in gui?.GetAllPopUps() ?? [])
                    if (window.IsVisible) window.CloseWindow();
                m.Driver.Frame();
            }
        }
        Assert.Equal(Spins, spins);
        // The tolerance is four standard errors, taking the volatility as the deviation of one
        // spin's return. With a volatility of 5 that is 4 * 5 / 50 * 100, or 40 percentage points
        // either way.
        double ret = win / bet * 100, spread = 4 * sheet.Volatility / Math.Sqrt(Spins) * 100;
        Assert.InRange(ret, sheet.ReturnPercent - spread, sheet.ReturnPercent + spread);
        // The hit frequency is given as one win in so many spins, so it is turned over into a
        // chance. A frequency of 5 gives p = 0.2 and a spread of 4 * 0.008 = 0.032, which accepts
        // 0.168 to 0.232.
        double p = 1 / sheet.HitFrequency, hitSpread = 4 * Math.Sqrt(p * (1 - p) / Spins);
        Assert.InRange(hits / spins, p - hitSpread, p + hitSpread);
    }

    /// <summary>
    /// Spoils the tree in the one way that kind names. Each kind is meant to be stopped by a
    /// different check, so the rest of the folder has to stay in order.
    /// </summary>
    private static void Broken(MachineFolderTree tree, string kind)
    {
        // Returns the changed text without writing it. The check that the old text is there makes
        // a case fail here if the shipped file changes, where a replacement that finds nothing
        // would leave the machine unspoiled.
        string Edit(string from, string to)
        {
            string text = File.ReadAllText(tree.MachineFile);
            Assert.Contains(from, text);
            return text.Replace(from, to);
        }
        switch (kind)
        {
            // The replacement reaches each strip in the file, but the refusal names the first one,
            // reels[0].
            case "refused machine file": File.WriteAllText(tree.MachineFile, Edit("\"strip\": [", "\"strip\": [\"plum\", ")); break;
            case "missing picture": File.Delete(Path.Combine(tree.Folder, "seven.svg")); break;
            case "broken picture": File.WriteAllText(Path.Combine(tree.Folder, "bell.svg"), "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 8 8\"><rect"); break;
            case "no picture": File.WriteAllText(Path.Combine(tree.Folder, "frame.svg"), "<html><body/></html>"); break;
            case "sizeless picture": File.WriteAllText(Path.Combine(tree.Folder, "card.svg"), "<svg xmlns=\"http://www.w3.org/2000/svg\"><rect width=\"4\" height=\"4\"/></svg>"); break;
            case "picture fetching a file":
                File.WriteAllText(Path.Combine(tree.Folder, "wild.svg"),
                    "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 8 8\"><image href=\"file:///etc/hostname\" width=\"8\" height=\"8\"/></svg>");
                break;
            case "picture with a script":
                File.WriteAllText(Path.Combine(tree.Folder, "cherry.svg"),
                    "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 8 8\"><script>alert(1)</script></svg>");
                break;
            case "missing sheet": File.Delete(SlotReturnSheet.SheetPathOf(tree.MachineFile)); break;
            // The sheet is deliberately not written again, so it still belongs to the file before
            // the edit.
            case "stale sheet": File.WriteAllText(tree.MachineFile, Edit("\"defAutoSpins\": 50", "\"defAutoSpins\": 25")); break;
            // Here and in the next two cases the sheet is made anew after the edit. Otherwise the
            // folder would be refused for a stale sheet before its figures were looked at.
            case "published too low": File.WriteAllText(tree.MachineFile, Edit("\"publishedReturn\": 95.97", "\"publishedReturn\": 94.5")); tree.WriteSheet(); break;
            case "published above exact": File.WriteAllText(tree.MachineFile, Edit("\"publishedReturn\": 95.97", "\"publishedReturn\": 96.05")); tree.WriteSheet(); break;
            case "returns too much": File.WriteAllText(tree.MachineFile, Edit("\"pay\": 200", "\"pay\": 900")); tree.WriteSheet(); break;
            // A misspelt kind stops the test, as an untouched tree would load without a problem.
            default: throw new ArgumentException(kind);
        }
    }

    [Theory]
    [InlineData("refused machine file", "machine.json: reels[0].strip[0]: unknown symbol \"plum\"")]
    [InlineData("missing picture", "symbols[5].sprite: seven.svg is missing")]
    [InlineData("broken picture", "symbols[4].sprite: bell.svg is broken")]
    [InlineData("no picture", "art.frame: frame.svg is not an SVG picture")]
    [InlineData("sizeless picture", "art.card: card.svg has no size")]
    [InlineData("picture fetching a file", "symbols[6].sprite: wild.svg links to \"file:///etc/hostname\"")]
    [InlineData("picture with a script", "symbols[0].sprite: cherry.svg holds a script")]
    [InlineData("missing sheet", "no return sheet; make it with: dotnet run -c Release --project tools/Paytable -- ")]
    [InlineData("stale sheet", "the return sheet is stale")]
    [InlineData("published too low", "publishedReturn 94.5 % is outside 95–97 %")]
    [InlineData("published above exact", "publishedReturn 96.05 % is above the exact return 95.97 %")]
    [InlineData("returns too much", "the return sheet finds ")]
    public void AFolderThatDoesNotLoadIsLeftOutOfTheLobbyWithAWarningNamingItAndTheProblem(string kind, string problem)
    {
        using var tree = new MachineFolderTree();
        Broken(tree, kind);
        // The spoiled folder is still listed among the lobby's machines; the problem comes out
        // when the entry is loaded.
        var entry = Assert.Single(tree.LoadLobby().Machines);
        Assert.Null(entry.Load(out string? why));
        // Just the beginning is compared, because some messages go on with details such as a path.
        Assert.StartsWith(problem, why);

        using var game = new TestGame(SlotScreens.Lobby, screens: Screens(tree));
        Assert.Contains(game.Log.Lines, l => l.Level == LogLevel.Warning && l.Text == $"Slot machine folder tiny is left out of the lobby: {why}");
        // Upper and lower case are ignored so that the folder's id is caught as well as its title.
        Assert.DoesNotContain(game.Runtime.Components.OfType<UiText>(), t => !t.IsDestroyed && t.Text.Contains("Tiny", StringComparison.OrdinalIgnoreCase));
    }

    // The shipped three-reel machine: no jackpot board for the pots it has none of; its rules read its own counts (two or
    // three alike) and show the wild that pays a line of its own.
    [Fact]
    public void AThreeReelMachineWithoutJackpotsShowsNoPotsAndItsRulesTheCountsItPays()
    {
        using var game = new TestGame("BlazingSevensSlot", openFrames: 3);
        Assert.False(game.Find("Canvas/JackpotBoard").ActiveSelf);
        game.Tap("Canvas/Menu/MenuButton");
        game.Tap("Canvas/Menu/MenuList/Dropdown/Rules");
        game.Frames(2);
        Assert.Equal("A line pays its amount times the line bet, for 2 or 3 alike from the left.", game.TextNamed("Hint"));
        // Destroyed icons are dropped first, since a name that occurs twice would make
        // ToDictionary throw.
        var icons = game.Runtime.Components.OfType<PayTableIcon>().Where(i => !i.IsDestroyed).ToDictionary(i => i.Name);
        // The fields fill from the longest count down, whatever their names say: iconText_5 holds
        // three alike and iconText_4 two alike. Cherry pays for two counts, so its third text is
        // switched off.
        Assert.Equal(["3×  3", "2×  1"], new[] { icons["cherry"].iconText_5!.Text, icons["cherry"].iconText_4!.Text });
        Assert.False(icons["cherry"].iconText_3!.GameObject.ActiveSelf);
        Assert.Equal("3×  200", icons["wild"].iconText_5!.Text);
    }

    // A folder may dress a symbol or a part of the screen in a painted sprite; the painted symbol is smeared by the program too.
    [Fact]
    public void AFolderMayNamePaintedSpritesBesideItsPictures()
    {
        // The tree applies the change before it writes the sheet, so the sheet fits the changed
        // file and the machine loads.
        using var tree = new MachineFolderTree(text => text
            .Replace("\"sprite\": \"cherry.svg\"", "\"sprite\": \"slots/classic/cherry\"")
            .Replace("\"frame\": \"frame.svg\"", "\"frame\": \"slots/gems/frame\""));
        var machine = Assert.Single(tree.LoadLobby().Machines).Load(out string? problem);
        Assert.True(machine is not null, problem);
        Assert.Equal(("slots/classic/cherry", SlotSprites.Blurred("slots/classic/cherry")), (machine!.Icons[0].iconSprite, machine.Icons[0].iconBlur));
        Assert.Equal(("slots/gems/frame", "slots/tiny/background.svg"), (machine.Art.Frame, machine.Art.Background));
        // The tree still writes both SVG files, because it takes its list of pictures from the
        // shipped machine. What is checked is that the loaded machine no longer names them.
        Assert.DoesNotContain(machine.Pictures, p => p.File is "cherry.svg" or "frame.svg");
    }

    [Fact]
    public void TheLobbyListsItsFileOrderThenTheFoldersItDoesNotNameAndAFolderWhoseScreenIsTakenGetsNone()
    {
        using var tree = new MachineFolderTree();
        // The lobby file names tiny alone, so the others follow it in name order, and
        // Not-A-Machine is passed over. The trailing hyphen of "tiny-" adds nothing to the screen
        // name, which therefore clashes with TinySlot.
        foreach (var id in new[] { "zeta", "alpha", "Not-A-Machine", "tiny-" })
            Directory.CreateDirectory(Path.Combine(tree.Slots, id));
        var machines = tree.LoadLobby().Machines;
        Assert.Equal(new[] { "tiny", "alpha", "tiny-", "zeta" }, machines.Select(m => m.Folder));
        Assert.Equal(new[] { "TinySlot", "AlphaSlot", "TinySlot", "ZetaSlot" }, machines.Select(m => m.Screen));
        // This folder is empty too, but the clash of names is reported ahead of the missing
        // machine file.
        Assert.Null(machines[2].Load(out string? clash));
        Assert.Equal("its screen TinySlot is another machine's; rename the folder", clash);
        Assert.Null(machines[1].Load(out string? empty));
        Assert.Equal("no machine.json", empty);

        var list = Screens(tree);
        Assert.Equal(1, list.Entries.Count(e => e.Name == "TinySlot"));
        // An empty folder whose screen name is free still gets its entry in the screen list; the
        // one with the taken name adds none.
        Assert.Contains(list.Entries, e => e.Name == "ZetaSlot");
    }
}
