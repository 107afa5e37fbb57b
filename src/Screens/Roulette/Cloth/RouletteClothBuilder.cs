/*
 * Builds the roulette cloth: the tiled felt wearing its theme, then one field for each bet that
 * can be placed. Build makes the parent nodes and runs the steps in order; the straights come
 * first because they fill numberGlow, from which the other fields take the sprites of the numbers
 * they cover. A field goes through Flat, which lays it on the table, and Field, which adds the hit
 * area and the BetSpace and records it in Fields. Numbers stand three to a column, so column c
 * starts at 3c + 1, and 37 is the double zero.
 */
using System.Numerics;
using Engine.Core;
using Engine.Drawing;

namespace Screens.Roulette;

/// <summary>Lays out the cloth: the felt picture and every betting field of the thirteen kinds.</summary>
internal sealed class RouletteClothBuilder
{
    /// <summary>
    /// Extent across the line a bet sits on. Fields where two lines cross, such as corners and
    /// six-lines, use it in both directions.
    /// </summary>
    private const float LineWidth = 0.032f;
    /// <summary>
    /// Extent along the line: a split between two columns is LineWidth in x by AlongLine in depth,
    /// one between two rows the other way round.
    /// </summary>
    private const float AlongLine = 0.07f;
    private static readonly Color NumberGlow = new(1f, 0.93f, 0.6f, 0.42f);
    private static readonly Color OutsideGlow = new(1f, 0.93f, 0.6f, 0.3f);

    private readonly bool european;
    /// <summary>
    /// One highlight per number, shared by the fields that cover it: the renderer of 5 sits in the
    /// arrays of its straight, its splits and its dozen, so changing it through one field changes
    /// it for the others.
    /// </summary>
    private readonly Dictionary<int, SpriteRenderer> numberGlow = new();
    private Transform inside = null!;
    private Transform outside = null!;

    public RouletteClothBuilder(bool european) => this.european = european;

    /// <summary>
    /// Empty until Build has run; a second Build on the same builder would append a second set.
    /// Either wheel gives 156 fields: the double zero adds a straight, but its zero lines are four
    /// instead of five.
    /// </summary>
    public List<BetSpace> Fields { get; } = new();

    public GameObject Build()
    {
        var background = new GameObject("_BACKGROUND_");
        var clothOb = new GameObject("ClothOb", background.Transform);
        var cloth = new GameObject("Cloth", clothOb.Transform);
        cloth.AddComponent<Cloth>();

        var felt = Flat(cloth.Transform, "Felt", ClothLayout.ClothCentre);
        var picture = european ? RouletteSprites.ClothEuropean : RouletteSprites.ClothAmerican;
        var tiles = TiledSprite.Build(felt.Transform, picture, ClothLayout.ClothSize, RouletteResources.Tiled[picture], RouletteLayers.Table, 0);
        var theme = felt.AddComponent<ClothTheme>();
        theme.european = european;
        theme.tiles = tiles;
        // Must follow the two assignments above: Apply picks the picture by european and repaints
        // the tiles in the list, which until now show the wheel's own cloth.
        theme.Apply(TableThemes.Chosen(felt.Runtime.Store, ClothTheme.Table));

        var numbers = new GameObject("numberbets", cloth.Transform);
        inside = new GameObject("insidebets", cloth.Transform).Transform;
        outside = new GameObject("outsidebets", cloth.Transform).Transform;

        // Has to run before the other steps. Glows skips a number that has no highlight yet, so a
        // step moved ahead of this one would get empty arrays without any error.
        BuildStraights(numbers.Transform);
        BuildOutside();
        BuildStreets();
        BuildGroups();
        BuildFirstColumn();
        BuildZeroLines();
        return background;
    }

    private void BuildStraights(Transform parent)
    {
        for (int n = 1; n <= 36; n++)
            Straight(parent, n, ClothLayout.NumberCentre(n), new Vector2(ClothLayout.CellWidth, ClothLayout.CellDepth));
        var zero = ClothLayout.ZeroCell(0, european);
        Straight(parent, 0, zero.Centre, zero.Size);
        if (!european)
        {
            var doubleZero = ClothLayout.ZeroCell(37, false);
            Straight(parent, 37, doubleZero.Centre, doubleZero.Size);
        }
    }

    private void Straight(Transform parent, int n, Vector2 at, Vector2 size)
    {
        var go = Flat(parent, "high" + n, at);
        var glow = Glow(go, size, NumberGlow);
        numberGlow[n] = glow;
        var space = Field(go, BetType.Straight, size, [n]);
        // A straight's own highlight is also its number's highlight, so both members hold the same
        // renderer; an outside field has one of its own besides those of its numbers.
        space.mesh = glow;
        space.betSpaceRender = [glow];
    }

    private void BuildOutside()
    {
        for (int row = 0; row < 3; row++)
        {
            var (c, s) = ClothLayout.ColumnBet(row);
            // The filter reads the loop variable row lazily, so it must be evaluated before row
            // moves on; Outside does that by copying the numbers into an array at once.
            Outside("row" + row, BetType.Row, c, s, Enumerable.Range(1, 36).Where(n => ClothLayout.Row(n) == row));
        }
        for (int d = 0; d < 3; d++)
        {
            var (c, s) = ClothLayout.Dozen(d);
            // Dozen d starts at 12d + 1: d = 1 gives 13 to 24.
            Outside("dozen" + d, BetType.Dozen, c, s, Enumerable.Range(12 * d + 1, 12));
        }
        // The position in this array is the index given to ClothLayout.EvenMoney, so reordering
        // the entries moves the bets on the cloth.
        var kinds = new (BetType Kind, Func<int, bool> Covers)[]
        {
            (BetType.Low, n => n <= 18),
            (BetType.Even, n => n % 2 == 0),
            (BetType.Red, WinSequence.IsRed),
            (BetType.Black, n => !WinSequence.IsRed(n)),
            (BetType.Odd, n => n % 2 == 1),
            (BetType.High, n => n >= 19),
        };
        for (int i = 0; i < kinds.Length; i++)
        {
            var (c, s) = ClothLayout.EvenMoney(i);
            // The range stops at 1 to 36 on purpose: 0 would pass the tests for Low and Even, and
            // neither zero may win an even-money bet.
            Outside(kinds[i].Kind.ToString().ToLowerInvariant(), kinds[i].Kind, c, s, Enumerable.Range(1, 36).Where(kinds[i].Covers));
        }
    }

    private void Outside(string name, BetType kind, Vector2 at, Vector2 size, IEnumerable<int> covers)
    {
        var go = Flat(outside, name, at);
        var glow = Glow(go, size, OutsideGlow);
        // Evaluated once, so the winning numbers and the lit sprites come from the same list.
        int[] numbers = covers.ToArray();
        var space = Field(go, kind, size, numbers);
        space.mesh = glow;
        space.betSpaceRender = Glows(numbers);
    }

    private void BuildStreets()
    {
        for (int c = 0; c < 12; c++)
        {
            // The lowest number of the column: c = 0 gives 1, 2, 3 and c = 11 gives 34, 35, 36.
            int n = 3 * c + 1;
            Line(inside, "street" + n, BetType.Street, new Vector2(ColumnX(c), ClothLayout.GridNear), new Vector2(AlongLine, LineWidth), [n, n + 1, n + 2]);
        }
        // A six-line joins a column to the next, so twelve columns have eleven; the last, at c =
        // 10, covers 31 to 36.
        for (int c = 0; c < 11; c++)
        {
            int n = 3 * c + 1;
            Line(inside, "sixline" + n, BetType.DoubleStreet, new Vector2(BoundaryX(c), ClothLayout.GridNear), new Vector2(LineWidth, LineWidth), Enumerable.Range(n, 6).ToArray());
        }
    }

    /// <summary>The split groups along the cloth; their numbers are filled in by the groups themselves.</summary>
    private void BuildGroups()
    {
        for (int c = 0; c < 11; c++)
        {
            int n = 3 * c + 1;
            // The last group starts at 31 and its second column is the last on the cloth. Corners
            // there would need numbers up to 39, so it has five fields instead of seven.
            bool last = c == 10;
            var groupObject = new GameObject("splitgroup" + n, inside);
            // Group 1 holds, in this order, the splits 3-6, 2-5, 1-4, 6-5 and 5-4, then the
            // corners 5-6-8-9 and 4-5-7-8. The group is handed this array and its first number, so
            // keep the order in step with how SplitBetGroup numbers its spaces.
            var spaces = new List<BetSpace>
            {
                GroupField(groupObject, BetType.Split, new Vector2(BoundaryX(c), RowZ(2)), new Vector2(LineWidth, AlongLine), [n + 2, n + 5]),
                GroupField(groupObject, BetType.Split, new Vector2(BoundaryX(c), RowZ(1)), new Vector2(LineWidth, AlongLine), [n + 1, n + 4]),
                GroupField(groupObject, BetType.Split, new Vector2(BoundaryX(c), RowZ(0)), new Vector2(LineWidth, AlongLine), [n, n + 3]),
                GroupField(groupObject, BetType.Split, new Vector2(ColumnX(c + 1), RowBoundaryZ(1)), new Vector2(AlongLine, LineWidth), [n + 5, n + 4]),
                GroupField(groupObject, BetType.Split, new Vector2(ColumnX(c + 1), RowBoundaryZ(0)), new Vector2(AlongLine, LineWidth), [n + 4, n + 3]),
            };
            if (!last)
            {
                spaces.Add(GroupField(groupObject, BetType.Corner, new Vector2(BoundaryX(c + 1), RowBoundaryZ(1)), new Vector2(LineWidth, LineWidth), [n + 4, n + 5, n + 7, n + 8]));
                spaces.Add(GroupField(groupObject, BetType.Corner, new Vector2(BoundaryX(c + 1), RowBoundaryZ(0)), new Vector2(LineWidth, LineWidth), [n + 3, n + 4, n + 6, n + 7]));
            }
            var group = groupObject.AddComponent<SplitBetGroup>();
            group.number = n;
            group.spaces = spaces.ToArray();
        }
    }

    /// <summary>The splits and corners of the first column, which no group reaches.</summary>
    private void BuildFirstColumn()
    {
        // A group places its row splits in column c + 1 and its corners on boundary c + 1, so
        // column 0 and boundary 0 are left for these four.
        Line(inside, "split1-2", BetType.Split, new Vector2(ColumnX(0), RowBoundaryZ(0)), new Vector2(AlongLine, LineWidth), [1, 2]);
        Line(inside, "split2-3", BetType.Split, new Vector2(ColumnX(0), RowBoundaryZ(1)), new Vector2(AlongLine, LineWidth), [2, 3]);
        Line(inside, "corner1-5", BetType.Corner, new Vector2(BoundaryX(0), RowBoundaryZ(0)), new Vector2(LineWidth, LineWidth), [1, 2, 4, 5]);
        Line(inside, "corner2-6", BetType.Corner, new Vector2(BoundaryX(0), RowBoundaryZ(1)), new Vector2(LineWidth, LineWidth), [2, 3, 5, 6]);
    }

    private void BuildZeroLines()
    {
        // The left edge of the grid is the line between the zeros and the numbers 1, 2 and 3.
        float x = ClothLayout.GridLeft;
        if (european)
        {
            Line(inside, "split0-1", BetType.Split, new Vector2(x, RowZ(0)), new Vector2(LineWidth, AlongLine), [0, 1]);
            Line(inside, "split0-2", BetType.Split, new Vector2(x, RowZ(1)), new Vector2(LineWidth, AlongLine), [0, 2]);
            Line(inside, "split0-3", BetType.Split, new Vector2(x, RowZ(2)), new Vector2(LineWidth, AlongLine), [0, 3]);
            Line(inside, "trio0-1-2", BetType.Street, new Vector2(x, RowBoundaryZ(0)), new Vector2(LineWidth, LineWidth), [0, 1, 2]);
            Line(inside, "trio0-2-3", BetType.Street, new Vector2(x, RowBoundaryZ(1)), new Vector2(LineWidth, LineWidth), [0, 2, 3]);
            return;
        }
        Line(inside, "split0-1", BetType.Split, new Vector2(x, RowZ(0)), new Vector2(LineWidth, AlongLine), [0, 1]);
        // On the double-zero cloth the middle row touches both zeros, so this place holds a
        // three-number bet, paid as a street, where the single-zero cloth has the split 0-2.
        Line(inside, "trio0-00-2", BetType.Street, new Vector2(x, RowZ(1)), new Vector2(LineWidth, AlongLine), [0, 37, 2]);
        Line(inside, "split00-3", BetType.Split, new Vector2(x, RowZ(2)), new Vector2(LineWidth, AlongLine), [37, 3]);
        // Lies within the zero column, on the line between the two zeros at half the depth of the
        // grid.
        Line(inside, "split0-00", BetType.Split, new Vector2(ClothLayout.ZeroLeft + ClothLayout.CellWidth / 2, ClothLayout.GridNear + 1.5f * ClothLayout.CellDepth), new Vector2(AlongLine, LineWidth), [0, 37]);
    }

    private BetSpace GroupField(GameObject group, BetType kind, Vector2 at, Vector2 size, int[] covers)
    {
        var go = Flat(group.Transform, kind.ToString().ToLowerInvariant() + string.Join("-", covers), at);
        // The winning numbers stay empty here because the group supplies them; covers serves only
        // the name and the highlights.
        var space = Field(go, kind, size, []);
        space.betSpaceRender = Glows(covers);
        return space;
    }

    private void Line(Transform parent, string name, BetType kind, Vector2 at, Vector2 size, int[] covers)
    {
        var go = Flat(parent, name, at);
        var space = Field(go, kind, size, covers);
        space.betSpaceRender = Glows(covers);
    }

    private BetSpace Field(GameObject go, BetType kind, Vector2 size, int[] covers)
    {
        var area = go.AddComponent<ClothHitArea>();
        area.Size = size;
        var space = go.AddComponent<BetSpace>();
        space.betType = kind;
        space.winningNumbers = covers;
        Fields.Add(space);
        return space;
    }

    /// <summary>
    /// Needs the straights to be built. Numbers without a highlight are dropped, not reported.
    /// </summary>
    private SpriteRenderer[] Glows(IEnumerable<int> numbers) =>
        numbers.Where(numberGlow.ContainsKey).Select(n => numberGlow[n]).ToArray();

    private static SpriteRenderer Glow(GameObject go, Vector2 size, Color color)
    {
        var glow = go.AddComponent<SpriteRenderer>();
        glow.Sprite = RouletteSprites.Glow;
        glow.Size = size;
        glow.Color = color;
        glow.SortingLayer = RouletteLayers.Highlights;
        glow.Enabled = false;
        return glow;
    }

    /// <summary>An object lying on the table plane at (x, z), its sprites facing up.</summary>
    private static GameObject Flat(Transform parent, string name, Vector2 at)
    {
        var go = new GameObject(name, parent);
        // The Y of a layout point is depth and becomes world z. The position is in world space but
        // the tilt is local, so a parent must be unrotated for the field to lie flat.
        go.Transform.Position = new Vector3(at.X, 0f, at.Y);
        go.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        return go;
    }

    private static float ColumnX(int c) => ClothLayout.GridLeft + (c + 0.5f) * ClothLayout.CellWidth;
    /// <summary>
    /// The right edge of column c, so BoundaryX(0) is the line between 1-2-3 and 4-5-6.
    /// </summary>
    private static float BoundaryX(int c) => ClothLayout.GridLeft + (c + 1) * ClothLayout.CellWidth;
    private static float RowZ(int r) => ClothLayout.GridNear + (r + 0.5f) * ClothLayout.CellDepth;
    /// <summary>
    /// The far edge of row r: 0 is the line between 1 and 2, 1 the line between 2 and 3.
    /// </summary>
    private static float RowBoundaryZ(int r) => ClothLayout.GridNear + (r + 1) * ClothLayout.CellDepth;
}
