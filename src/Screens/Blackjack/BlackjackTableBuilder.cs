/*
 * Assembles the blackjack table from separate parts and then connects them. Build makes the
 * scenery, sound, dealer, hands, stake, chips, buttons and panels first, hands the references to
 * the Game component and wires the clicks after that, because most handlers are methods of that
 * Game. The private helpers make one group of nodes each and return the parts they made. Positions
 * are units of a 1280 by 720 canvas with y growing downward, and a child is placed relative to its
 * parent.
 */
using Screens.Common;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Drawing;
using Engine.Randomness;
using Engine.Resources;
using Engine.Screens;
using Engine.UI;

namespace Screens.Blackjack;

/// <summary>
/// The blackjack table: deep-green felt with a brass rail, the banker's hand at the top and the
/// player's below, the shoe at the right, the stake in the middle, chips along the rail.
/// </summary>
internal static class BlackjackTableBuilder
{
    /// <summary>
    /// The score badges and BlackjackSprites.FeltCaptions are both measured from the two hand
    /// places, so moving a hand takes its badge and caption along.
    /// </summary>
    public static readonly Vector2 BankerHand = new(580, 180);
    public static readonly Vector2 PlayerHand = new(580, 440);
    public static readonly Vector2 StakeAnchor = new(640, 306);
    public static readonly Vector2 ShoePlace = new(1125, 150);
    public static readonly Vector2 ChipRow = new(640, 650);
    /// <summary>
    /// Chips are 84 wide, so this step leaves 28 units between neighbours.
    /// </summary>
    public const float ChipStep = 112f;
    public const float FanSpacing = 46f;
    /// <summary>The name the table keeps its chosen theme under.</summary>
    public const string Table = "blackjack";
    // Deal and cancel sit on the rail, away from hit and stand: a second tap on a button never lands on one of another meaning.
    public static readonly Vector2 DealPlace = new(1110, 630);
    /// <summary>
    /// Shares its column with Double and Split. Buttons are 62 high, so Split ends at y 481 and
    /// Cancel starts at 599.
    /// </summary>
    public static readonly Vector2 CancelPlace = new(170, 630);
    // Rebet sits above deal: the deal button that follows it never comes up under the same tap.
    public static readonly Vector2 RebetPlace = new(1110, 548);

    public static void Build(ScreenContext context)
    {
        var runtime = context.Runtime;
        var canvas = BlackjackUi.Stage(runtime, Color.Hex("#06140D"));

        // The felt is the table theme the player chose in the blackjack menu among those unlocked in the hub shop.
        var theme = TableThemes.Chosen(runtime.Store, Table);
        // FeltOf falls back to the classic felt for a theme it does not know, so an old or odd
        // stored name still gives a table.
        CanvasParts.Image(canvas, "Felt", BlackjackSprites.FeltOf(theme), new Vector2(640, 360), new Vector2(1280, 720));
        CanvasParts.Image(canvas, "Shoe", BlackjackSprites.Shoe, ShoePlace + new Vector2(10, 6), new Vector2(180, 130));

        var sound = BuildSound(canvas.GameObject, runtime.Resources);

        // The dealer needs its template, and in a seeded run its generator, before it deals. The
        // run's seed is turned into another one first: seed 2 gives 2 * 31 + 17 = 79. A large seed
        // wraps round in the unchecked sum instead of throwing.
        var dealer = BlackjackUi.Node(canvas, "Dealer", ShoePlace + new Vector2(-20, 0)).AddComponent<Dealer>();
        dealer.cardTemplate = CardTemplate();
        // A run started with a seed deals the same cards every time; otherwise the shoe keeps its own unseeded generator.
        if (runtime.Random is SeededRandom { Seed: int seed })
            dealer.random = new SeededRandom(unchecked(seed * 31 + 17));

        var banker = Hand(canvas, "Banker Hand", BankerHand);
        var player = Hand(canvas, "Player Hand", PlayerHand);
        // Both badges take the caption ink from the same theme as the felt, since the captions lie
        // directly on it and would be hard to read in the wrong ink.
        var bankerBadge = ScoreBadge(canvas, "Banker Score", BankerHand + new Vector2(-120, -30), "BANKER", BlackjackSprites.FeltInk(theme));
        var playerBadge = ScoreBadge(canvas, "Player Score", PlayerHand + new Vector2(-120, -30), "YOU", BlackjackSprites.FeltInk(theme));

        StakeDisplay(canvas);
        var chipsPanel = ChipsPanel(canvas);
        var buttons = ActionButtons(canvas);

        var deal = BlackjackUi.Button(canvas, "Deal", BlackjackSprites.ButtonGold, DealPlace, BlackjackResources.ButtonSize, "DEAL", 30);
        var cancel = BlackjackUi.Button(canvas, "Cancel", BlackjackSprites.ButtonRed, CancelPlace, BlackjackResources.ButtonSize, "CANCEL", 26);
        var rebet = BlackjackUi.Button(canvas, "Rebet", BlackjackSprites.ButtonBlue, RebetPlace, BlackjackResources.ButtonSize, "REBET", 24);
        KeyHint.Add(deal, "D");
        KeyHint.Add(cancel, "C");
        KeyHint.Add(rebet, "R");

        var (money, back) = TopBar(canvas);
        // These two panels are not hidden by their builders, whereas the outcome banner and the
        // rules panel come back already inactive.
        var (winPanel, winMoney, winBJ) = BlackjackPanels.Win(canvas);
        var (rewardPanel, rewardMoney) = BlackjackPanels.Reward(canvas);
        var (outcome, outcomeTitle, outcomeText) = BlackjackRules.Outcome(canvas);
        var rulesButton = BlackjackUi.Button(canvas, "Rules Button", BlackjackSprites.ButtonRules, new Vector2(1152, 44), new Vector2(64, 64), "?", 36);
        KeyHint.Add(rulesButton, "F1", new Vector2(0, 44));
        // The click sound is passed in as the closing callback because Panel knows nothing of the
        // table's sound; opening plays it in the handler below.
        var rules = BlackjackRules.Panel(canvas, sound.PlayButton);
        rulesButton.Click += () =>
        {
            sound.PlayButton();
            rules.SetActive(true);
        };

        // Added once the parts it points to exist. The fields are filled after the component is
        // created, so its constructor cannot use them; a new field on Game needs its own line
        // here.
        var game = BlackjackUi.Node(canvas, "Game", Vector2.Zero).AddComponent<Game>();
        game.totalMonty = money;
        game.btnDeal = deal;
        game.btnCancel = cancel;
        game.btnRebet = rebet;
        // Looks the text up by the child name "Label". If that name changes, the field quietly
        // stays null and nothing fails here.
        game.rebetLabel = rebet.Transform.Find("Label")?.GameObject.GetComponent<UiText>();
        game.chipsPanel = chipsPanel;
        game.buttonsPanel = buttons;
        game.dealer = dealer;
        game.bankerSlot = banker;
        game.playerSlot = player;
        game.bankerScorePanel = bankerBadge.Group;
        game.playerScorePanel = playerBadge.Group;
        game.bankerScore = bankerBadge.Score;
        game.playerScore = playerBadge.Score;
        game.winPanel = winPanel;
        game.winMoney = winMoney;
        game.winBJ = winBJ;
        game.rewardPanel = rewardPanel;
        game.rewardMoney = rewardMoney;
        game.outcomePanel = outcome;
        game.outcomeTitle = outcomeTitle;
        game.outcomeText = outcomeText;

        deal.Click += game.GameStart;
        cancel.Click += game.ClearChips;
        rebet.Click += game.Rebet;
        // The panel keeps its buttons as GameObjects, so the UiButton is fetched again.
        // ActionButtons has to set all four, or this wiring throws while the screen is being
        // built.
        buttons.buttonHit!.GetComponent<UiButton>()!.Click += game.Hit;
        buttons.buttonStand!.GetComponent<UiButton>()!.Click += game.Stand;
        buttons.buttonDouble!.GetComponent<UiButton>()!.Click += game.Double;
        buttons.buttonSplit!.GetComponent<UiButton>()!.Click += game.Split;
        // Wired here and not in TopBar, because Game does not exist yet when the bar is made.
        back.Click += () =>
        {
            sound.PlayButton();
            game.Exit();
        };

        var keys = canvas.GameObject.AddComponent<BlackjackTableKeys>();
        keys.game = game;
        // The keys get the panel object itself. Hiding it directly does not pass through the
        // panel's own Close, so the closing sound does not run that way.
        keys.rules = rules;
        keys.rulesButton = rulesButton;
    }

    /// <summary>A card: its image shows the patterned back until the card is turned.</summary>
    public static Template CardTemplate() => new("Card", parent =>
    {
        // This body runs for each card made from the template, so every card has its own object,
        // image and back sprite.
        var go = new GameObject("Card", parent);
        var image = go.AddComponent<UiImage>();
        image.Size = BlackjackResources.CardSize;
        // Cards take no taps, so a card lying over a control does not block it.
        image.RaycastTarget = false;
        var card = go.AddComponent<Card>();
        card.back = new Sprite(BlackjackSprites.Back, BlackjackResources.CardSize.X, BlackjackResources.CardSize.Y);
        card.image = image;
        // The image is set by sprite name while the card keeps the sprite itself; taking the name
        // from card.back keeps the two the same.
        image.Sprite = card.back.Name;
        return go;
    });

    /// <summary>
    /// Puts the sound manager on a child of the canvas and fills its clips. The first Clip call
    /// registers the whole set, the music included; the result of the music call is dropped because
    /// only its being registered matters here.
    /// </summary>
    private static SoundManager BuildSound(GameObject host, ResourceRegistry resources)
    {
        var go = new GameObject("Sound", host.Transform);
        var sound = go.AddComponent<SoundManager>();
        sound.uiAudio = go.AddComponent<AudioSource>();
        // The table's sounds are played at the player's volume already.
        sound.uiAudio.KeepsOwnVolume = true;
        sound.click = BlackjackResources.Clip(resources, BlackjackSounds.Click);
        sound.button = BlackjackResources.Clip(resources, BlackjackSounds.Button);
        sound.flip = BlackjackResources.Clip(resources, BlackjackSounds.Flip);
        sound.deal = BlackjackResources.Clip(resources, BlackjackSounds.Deal);
        sound.win = BlackjackResources.Clip(resources, BlackjackSounds.Win);
        sound.failed = BlackjackResources.Clip(resources, BlackjackSounds.Failed);
        // The table's music is played by the casino's sound manager.
        BlackjackResources.Clip(resources, BlackjackSounds.Music);
        return sound;
    }

    private static CardsSlot Hand(Transform canvas, string name, Vector2 place)
    {
        var hand = BlackjackUi.Node(canvas, name, place).AddComponent<CardsSlot>();
        hand.spacing = FanSpacing;
        return hand;
    }

    private static (UiGroup Group, UiText Score) ScoreBadge(Transform canvas, string name, Vector2 place, string caption, Color ink)
    {
        var badge = CanvasParts.Image(canvas, name, BlackjackSprites.Badge, place, new Vector2(84, 52));
        var group = badge.GameObject.AddComponent<UiGroup>();
        // Starts the badge invisible together with its score and caption, which are its children.
        // Game receives the group and can fade all three at once.
        group.Alpha = 0f;
        var score = BlackjackUi.Text(badge.Transform, "Score", "0", new Vector2(0, -2), new Vector2(70, 40), 32, Color.White);
        // The badge lies 30 above the hand and the caption 40 below the badge, which gives the
        // (-120, 10) that FeltCaptions repeats from the hand. The 110 by 22 size is repeated there
        // as well, so change both together.
        BlackjackUi.Text(badge.Transform, "Caption", caption, new Vector2(0, 40), new Vector2(110, 22), 16, ink);
        return (group, score);
    }

    /// <summary>
    /// Builds the stake as one "Chips" object under a fixed anchor: glow, placed chip, amount
    /// plate, pile and flying chip are siblings in it, so they can be moved together without losing
    /// the anchor's place.
    /// </summary>
    private static Chips StakeDisplay(Transform canvas)
    {
        var anchor = BlackjackUi.Node(canvas, "Stake", StakeAnchor);
        var go = new GameObject("Chips", anchor.Transform);
        var stake = go.AddComponent<Chips>();
        CanvasParts.Image(go.Transform, "Glow", BlackjackSprites.Glow, Vector2.Zero, new Vector2(170, 170));
        // The placed chip has no sprite yet. BlackjackStakePile keeps it transparent and reads
        // whether its object is active: active means the stake is shown, inactive empties the
        // pile.
        stake.image = CanvasParts.Image(go.Transform, "Chip", null, Vector2.Zero, BlackjackResources.ChipSize);
        // The amount sits on its own plate, on the same object, so the two show and hide together.
        var amount = CanvasParts.Image(go.Transform, "Amount", BlackjackSprites.Plate, new Vector2(0, 66), new Vector2(150, 38));
        var text = amount.GameObject.AddComponent<UiText>();
        text.Size = new Vector2(136, 32);
        text.FontSize = 26;
        text.Bold = true;
        text.Color = BlackjackUi.GoldLight;
        text.Shadow = BlackjackUi.Shadow;
        stake.text = text;
        // The pile is a sibling of the chip image and not its child, so switching the chip off
        // does not stop the pile's own update, which is what clears it.
        var pile = BlackjackUi.Node(go.Transform, "Pile", Vector2.Zero).AddComponent<BlackjackStakePile>();
        // Without this reference the pile's LateUpdate returns at once and no chips are drawn.
        pile.stake = stake;
        stake.flyChip = CanvasParts.Image(go.Transform, "Fly Chip", null, Vector2.Zero, BlackjackResources.ChipSize);
        return stake;
    }

    /// <summary>
    /// Makes one button per chip. The array index is the chip's number, shared by its value, sprite
    /// and key hint, so the order must not change.
    /// </summary>
    private static UIChipsPanel ChipsPanel(Transform canvas)
    {
        var go = BlackjackUi.Node(canvas, "Chips Panel", ChipRow);
        var panel = go.AddComponent<UIChipsPanel>();
        panel.chips = new UiButton?[BlackjackResources.ChipCount];
        for (int i = 0; i < BlackjackResources.ChipCount; i++)
        {
            // Centres the row on the panel: with five chips, i = 0 gives (0 - 2) * 112 = -224, i =
            // 2 gives 0 and i = 4 gives 224. Dividing by 2f keeps the half step an even count
            // would need.
            float x = (i - (BlackjackResources.ChipCount - 1) / 2f) * ChipStep;
            panel.chips[i] = BlackjackUi.Button(go.Transform, "Chip " + UIChipsPanel.ChipValue(i), BlackjackSprites.Chip(i),
                new Vector2(x, 0), BlackjackResources.ChipSize);
            // Hints count from 1 while i counts from 0, so the first chip shows "1".
            KeyHint.Add(panel.chips[i]!, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(0, -54));
        }
        return panel;
    }

    private static UIButtonsPanel ActionButtons(Transform canvas)
    {
        // The node sits at the canvas origin, so the positions of its buttons below read as plain
        // canvas coordinates.
        var go = BlackjackUi.Node(canvas, "Buttons Panel", Vector2.Zero);
        var panel = go.AddComponent<UIButtonsPanel>();
        // Hit, Stand, Rebet and Deal share the column at x 1110: Hit covers y 341 to 403, Stand
        // 419 to 481, Rebet 517 to 579 and Deal 599 to 661, so none of them overlap.
        panel.buttonHit = BlackjackUi.Button(go.Transform, "Hit", BlackjackSprites.ButtonGreen, new Vector2(1110, 372), BlackjackResources.ButtonSize, "HIT", 32).GameObject;
        panel.buttonStand = BlackjackUi.Button(go.Transform, "Stand", BlackjackSprites.ButtonBlue, new Vector2(1110, 450), BlackjackResources.ButtonSize, "STAND", 30).GameObject;
        KeyHint.Add(panel.buttonHit.GetComponent<UiButton>()!, "H");
        KeyHint.Add(panel.buttonStand.GetComponent<UiButton>()!, "S");
        panel.buttonDouble = BlackjackUi.Button(go.Transform, "Double", BlackjackSprites.ButtonGold, new Vector2(170, 372), BlackjackResources.ButtonSize, "DOUBLE", 28).GameObject;
        panel.buttonSplit = BlackjackUi.Button(go.Transform, "Split", BlackjackSprites.ButtonGold, new Vector2(170, 450), BlackjackResources.ButtonSize, "SPLIT", 28).GameObject;
        return panel;
    }

    /// <summary>
    /// Makes the left part of the bar and the settings button at its right end. The money text
    /// stays empty until Game, which gets it as totalMonty, writes to it.
    /// </summary>
    private static (UiText Money, UiButton Back) TopBar(Transform canvas)
    {
        var back = BlackjackUi.Button(canvas, "Back", BlackjackSprites.ButtonBack, new Vector2(48, 44), new Vector2(64, 64));
        var plate = CanvasParts.Image(canvas, "Money Plate", BlackjackSprites.Plate, new Vector2(260, 44), new Vector2(300, 60));
        CanvasParts.Image(plate.Transform, "Coin", BlackjackSprites.Coin, new Vector2(-118, 0), new Vector2(44, 44));
        var money = BlackjackUi.Text(plate.Transform, "Money", "", new Vector2(18, -1), new Vector2(220, 44), 34, Color.White);
        // From left to right the money plate ends at x 410, this button covers 423 to 481 and the
        // statistics button 491 to 549.
        RoundHistory.Button(canvas, LedgerGames.Blackjack, new Vector2(452, 44), 58);
        var stats = CanvasParts.Button(canvas, "Statistics", RecordSprites.Statistics, new Vector2(520, 44), new Vector2(58, 58));
        stats.Click += () =>
        {
            // Uses the casino's shared sound, not the table's SoundManager; when there is no
            // instance, the window still opens, silently.
            Vexo.SoundMaster.Instance?.SoundPlayClick(0, null);
            StatisticsWindow.Open(stats.Runtime, LedgerGames.Blackjack);
        };

        // The casino's settings (sound, music and the rest), where the music button was.
        SettingsPanel.Button(canvas, new Vector2(1232, 44), 64);
        return (money, back);
    }
}
