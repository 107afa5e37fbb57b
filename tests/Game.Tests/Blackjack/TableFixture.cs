/*
 * Assembles a playable table in code and gives tests the means to script and advance a round. The
 * constructor prepares the store, sprites, runtime and driver, then `Build` creates the scene
 * objects, connects them to `Game` and runs one frame. A test pushes card ids into `Shoe` and
 * rolls into `Shared` before the step that uses them, places a stake, starts the game and moves on
 * with `RunToDecision` and `RunToBetting`. Results are read from the public parts, the log and the
 * store.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Logging;
using Engine.Resources;
using Engine.Storage;
using Engine.UI;
using Table = Game;

namespace GameTests.Blackjack;

/// <summary>
/// A blackjack table made of bare parts (no art), on a headless runtime with a captured log, a
/// store in memory, a scripted shoe and a scripted shared generator.
/// </summary>
internal sealed class TableFixture : IDisposable
{
    public readonly CapturedLog Log = new();
    public readonly MemoryStore Store;
    /// <summary>
    /// Answers the banker's question whether to draw. It is separate from `Shoe`, so scripting a
    /// roll does not shift the order of the cards.
    /// </summary>
    public readonly ScriptedRandom Shared = new();
    /// <summary>
    /// Supplies the card ids in dealing order: the player's two, the banker's two, then hits and
    /// draws.
    /// </summary>
    public readonly ScriptedRandom Shoe = new();
    public readonly Runtime Runtime;
    public readonly HeadlessDriver Driver;

    /// <summary>
    /// The scene fields from here on are filled by `Build`, and stay null when the fixture is made
    /// with `build` false.
    /// </summary>
    public Table Game = null!;
    public Dealer Dealer = null!;
    public CardsSlot Player = null!;
    public CardsSlot Banker = null!;
    public Chips Stake = null!;
    public UIChipsPanel ChipsPanel = null!;
    public UIButtonsPanel Buttons = null!;
    public SoundManager Sound = null!;
    public GameObject WinPanel = null!;
    public GameObject WinBJ = null!;
    public GameObject RewardPanel = null!;
    public UiText RewardMoney = null!;
    public UiText WinMoney = null!;
    public UiText Total = null!;

    /// <summary>
    /// Pass a prepared store to begin with a chosen amount of money; without one the table sees an
    /// empty store, as on a first run.
    /// </summary>
    public TableFixture(MemoryStore? store = null, bool build = true)
    {
        Store = store ?? new MemoryStore();
        var resources = new ResourceRegistry();
        // Registers a face for each id from 1 to 52, the range `Id` produces, at the same size as
        // the card image.
        for (int id = 1; id <= 52; id++) resources.RegisterSprite(Card.FaceName(id), 110, 154);
        Runtime = new Runtime(new RuntimeOptions { Log = new Logger(Log), Store = Store, Random = Shared, Resources = resources });
        Driver = new HeadlessDriver(Runtime, 60);
        if (build) Build();
    }

    /// <summary>
    /// The delegate runs anew for each card made from the template, so cards share no objects or
    /// components.
    /// </summary>
    public static Template CardTemplate() => new("Card", parent =>
    {
        var go = new GameObject("Card", parent);
        var image = go.AddComponent<UiImage>();
        image.Size = new Vector2(110, 154);
        var card = go.AddComponent<Card>();
        card.back = new Sprite("blackjack/back", 110, 154);
        card.image = image;
        // A new card lies face down until something turns it.
        image.Sprite = card.back.Name;
        return go;
    });

    /// <summary>
    /// Parts are made first and handed to `Game` last, since it refers to nearly all of them. A
    /// part added to the table needs its assignment here, before the closing frame.
    /// </summary>
    private void Build()
    {
        var root = new GameObject("Canvas");
        root.AddComponent<Canvas>();

        var soundGo = new GameObject("Sound", root.Transform);
        Sound = soundGo.AddComponent<SoundManager>();
        Sound.uiAudio = soundGo.AddComponent<AudioSource>();
        Sound.musicAudio = soundGo.AddComponent<AudioSource>();
        Sound.click = new AudioClip("click", 0.1f);
        Sound.flip = new AudioClip("flip", 0.1f);

        var dealerGo = GameObject.Create("Dealer", root.Transform, new Vector3(1100, 100, 0));
        Dealer = dealerGo.AddComponent<Dealer>();
        Dealer.cardTemplate = CardTemplate();
        // Replaces the dealer's source of chance, which is what makes the pushed ids come out as
        // the dealt cards.
        Dealer.random = Shoe;

        Banker = GameObject.Create("Banker", root.Transform, new Vector3(560, 200, 0)).AddComponent<CardsSlot>();
        Player = GameObject.Create("Player", root.Transform, new Vector3(560, 480, 0)).AddComponent<CardsSlot>();

        var stakeAnchor = GameObject.Create("StakeAnchor", root.Transform, new Vector3(640, 350, 0));
        var stakeGo = new GameObject("Chips", stakeAnchor.Transform);
        Stake = stakeGo.AddComponent<Chips>();
        Stake.image = new GameObject("Image", stakeGo.Transform).AddComponent<UiImage>();
        Stake.flyChip = new GameObject("Fly", stakeGo.Transform).AddComponent<UiImage>();
        Stake.text = new GameObject("Text", stakeGo.Transform).AddComponent<UiText>();

        var panelGo = GameObject.Create("ChipsPanel", root.Transform, new Vector3(400, 650, 0));
        ChipsPanel = panelGo.AddComponent<UIChipsPanel>();
        // The index is the chip id that `ChipClick` and `IsOffered` take, so valid ids run from 0
        // to 4.
        ChipsPanel.chips = new UiButton?[5];
        for (int i = 0; i < 5; i++)
        {
            var b = GameObject.Create("Chip" + i, panelGo.Transform, new Vector3(i * 110, 0, 0)).AddComponent<UiButton>();
            // A chip needs a sprite to be playable: `ChipClick` reports one without it and places
            // nothing.
            b.Sprite = "chip" + i;
            ChipsPanel.chips[i] = b;
        }

        var buttonsGo = new GameObject("Buttons", root.Transform);
        Buttons = buttonsGo.AddComponent<UIButtonsPanel>();
        Buttons.buttonHit = new GameObject("Hit", buttonsGo.Transform);
        Buttons.buttonStand = new GameObject("Stand", buttonsGo.Transform);
        Buttons.buttonDouble = new GameObject("Double", buttonsGo.Transform);
        Buttons.buttonSplit = new GameObject("Split", buttonsGo.Transform);

        WinPanel = new GameObject("WinPanel", root.Transform);
        WinMoney = new GameObject("WinMoney", WinPanel.Transform).AddComponent<UiText>();
        WinBJ = new GameObject("WinBJ", WinPanel.Transform);
        RewardPanel = new GameObject("RewardPanel", root.Transform);
        RewardMoney = new GameObject("RewardMoney", RewardPanel.Transform).AddComponent<UiText>();
        Total = new GameObject("Total", root.Transform).AddComponent<UiText>();

        var gameGo = new GameObject("Game", root.Transform);
        Game = gameGo.AddComponent<Table>();
        Game.dealer = Dealer;
        Game.playerSlot = Player;
        Game.bankerSlot = Banker;
        Game.chipsPanel = ChipsPanel;
        Game.buttonsPanel = Buttons;
        Game.btnDeal = new GameObject("Deal", root.Transform).AddComponent<UiButton>();
        Game.btnCancel = new GameObject("Cancel", root.Transform).AddComponent<UiButton>();
        Game.btnRebet = new GameObject("Rebet", root.Transform).AddComponent<UiButton>();
        Game.rebetLabel = new GameObject("Label", Game.btnRebet.Transform).AddComponent<UiText>();
        Game.outcomePanel = new GameObject("Outcome", root.Transform);
        Game.winPanel = WinPanel;
        Game.winBJ = WinBJ;
        Game.winMoney = WinMoney;
        Game.rewardPanel = RewardPanel;
        Game.rewardMoney = RewardMoney;
        Game.totalMonty = Total;
        Game.playerScorePanel = new GameObject("PlayerScore", root.Transform).AddComponent<UiGroup>();
        Game.bankerScorePanel = new GameObject("BankerScore", root.Transform).AddComponent<UiGroup>();
        Game.playerScore = new GameObject("PlayerScoreText", root.Transform).AddComponent<UiText>();
        Game.bankerScore = new GameObject("BankerScoreText", root.Transform).AddComponent<UiText>();

        // Runs the first frame with all references in place, so tests can read the money and the
        // offered chips straight after construction.
        Driver.Frame();
    }

    /// <summary>The id of a rank in a suit (suit 0 to 3, rank 1 to 13).</summary>
    public static int Id(int rank, int suit = 0) => suit * 13 + rank;

    /// <summary>
    /// Counts how many ids each rank has been given. It lasts as long as the fixture, so a second
    /// call to `Ids` continues with the next suits.
    /// </summary>
    private readonly Dictionary<int, int> suitsUsed = new();

    /// <summary>Ids for ranks in order, each rank taking the next suit not yet used on this table so no card repeats.</summary>
    public int[] Ids(params int[] ranks)
    {
        var used = suitsUsed;
        var ids = new int[ranks.Length];
        for (int i = 0; i < ranks.Length; i++)
        {
            // A rank not seen before leaves `n` at 0 and so starts in suit 0.
            used.TryGetValue(ranks[i], out int n);
            used[ranks[i]] = n + 1;
            // `Ids(10, 10)` gives 10 and 23, the same rank in suits 0 and 1. Four of a rank are
            // distinct; a fifth would start again at suit 0.
            ids[i] = Id(ranks[i], n % 4);
        }
        return ids;
    }

    /// <summary>
    /// Goes to the game directly, past the chips panel and its check of which chips are offered.
    /// </summary>
    public void Stake100() => Game.AddChips(100);

    /// <summary>Runs until the table waits for the player or the round is over and the next stake can be placed.</summary>
    public void RunToDecision() =>
        Assert.True(Driver.RunUntil(() => Game.State is RoundState.PlayerTurn or RoundState.Betting, 30));

    /// <summary>
    /// Call it once a round has begun, since the state is also `Betting` before the deal. The
    /// assert turns a round that does not finish within the limit into a failure here, not in some
    /// later check.
    /// </summary>
    public void RunToBetting() => Assert.True(Driver.RunUntil(() => Game.State == RoundState.Betting, 30));

    public void Dispose() => Runtime.Dispose();
}
