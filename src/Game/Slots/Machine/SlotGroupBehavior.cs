using System.Numerics;
using Engine.Core;

namespace Vexo;

/// <summary>
/// One reel: a strip of symbol identifiers shown on a cylinder of tiles. The cylinder turns only
/// downward; while it turns, tiles out of sight ahead of the window are loaded with the next strip
/// entries (the symbol tape), so the sector of the cylinder numbered s always carries strip entry
/// s mod len, however often the cylinder goes round. At rest on stop p the bottom row shows entry p.
/// </summary>
public sealed partial class SlotGroupBehavior : Component
{
    public List<int> symbOrder = new();
    public RayCaster[] rayCasters = Array.Empty<RayCaster>();
    public float addRotateTime;
    public float spinStartDelay;
    public int spinStartRandomize;
    public int spinSpeedMultiplier = 1;
    public bool randomStartPosition;
    public float tileSizeY = 3.13f;
    public float gapY = 0.35f;
    public bool baseLink;
    public bool simulate;
    public int simPos;
    public bool debugreel;

    internal float anglePerTileRad;
    internal float anglePerTileDeg;
    internal TweenSeq? tS;
    internal SlotSymbol[] slotSymbols = Array.Empty<SlotSymbol>();
    internal SlotIcon[] sprites = Array.Empty<SlotIcon>();
    internal int lastChanged = -1;
    internal int tileCount;
    internal int windowSize;
    internal int topSector;
    internal int tempSectors;
    internal int next;
    private double cylinderAngle;
    private float radius;

    public GameObject? TilesGroup { get; private set; }
    public IReadOnlyList<RayCaster> RayCasters => rayCasters;
    public IReadOnlyList<SlotSymbol> SlotSymbols => slotSymbols;
    public int NextOrderPosition { get; set; }
    public int CurrOrderPosition { get; set; }
    public float[]? SymbProbabilities { get; set; }

    /// <summary>Whether a rotation is under way (from its start delay to its settle).</summary>
    public bool IsRotating => tS is { IsComplete: false };

    /// <summary>The cylinder's turn in degrees about its X axis, accumulated without wrapping so rest positions stay exact.</summary>
    public double CylinderAngle => cylinderAngle;

    public float Radius => radius;

    protected override void OnDisable() => CancelRotation();

    protected override void OnDestroy() => CancelRotation();

    /// <summary>
    /// The local height of a window row's centre on a cylinder of <paramref name="tileCount"/>
    /// tiles (row 0 at the top); where an author puts the reading points.
    /// </summary>
    public static float WindowRowY(int tileCount, float tileSizeY, float gapY, int windowSize, int rowFromTop)
    {
        float ang = 2f * MathF.PI / Math.Max(1, tileCount);
        float r = (tileSizeY + gapY) / 2f / MathF.Tan(ang / 2f);
        float a0 = windowSize % 2 == 1 ? -ang : -ang * (windowSize / 2 - 1) - ang / 2f;
        int fromBottom = windowSize - 1 - rowFromTop;
        return r * MathF.Sin(a0 + fromBottom * ang);
    }

    /// <summary>Builds the cylinder of <paramref name="tileCount"/> tiles and loads the strip onto them.</summary>
    public void CreateSlotCylinder(SlotIcon[] sprites, int tileCount, Template? tilePrefab)
    {
        if (symbOrder is null || symbOrder.Count == 0 || tilePrefab is null || sprites is null || tileCount < 1)
        {
            Log.Warning($"{Name}: cannot build a reel without a strip, symbols and a tile template");
            return;
        }

        CurrOrderPosition = 0;
        this.sprites = sprites;
        this.tileCount = tileCount;
        slotSymbols = new SlotSymbol[tileCount];

        var group = new GameObject("Reel(" + Name + ")", Transform);
        group.Transform.LocalPosition = Vector3.Zero;
        group.Transform.LocalRotation = Quaternion.Identity;
        group.Transform.LocalScale = Vector3.One;
        TilesGroup = group;
        cylinderAngle = 0;

        anglePerTileDeg = 360f / tileCount;
        anglePerTileRad = anglePerTileDeg * MathF.PI / 180f;
        radius = (tileSizeY + gapY) / 2f / MathF.Tan(anglePerTileRad / 2f);

        windowSize = rayCasters.Length;
        topSector = Math.Max(0, windowSize - 1);
        float a0, d0;
        if (windowSize % 2 == 1)
        {
            a0 = -anglePerTileRad;
            d0 = -anglePerTileDeg;
        }
        else
        {
            a0 = -anglePerTileRad * (windowSize / 2 - 1) - anglePerTileRad / 2f;
            d0 = -anglePerTileDeg * (windowSize / 2 - 1) - anglePerTileDeg / 2f;
        }

        var gp = group.Transform.LocalPosition;
        group.Transform.LocalPosition = new Vector3(gp.X, gp.Y, radius);

        if (baseLink && windowSize > 0 && rayCasters[^1] is { } bottom)
        {
            float yb = Transform.InverseTransformPoint(bottom.Transform.Position).Y;
            if (yb > -radius && yb < radius)
            {
                float yg = group.Transform.LocalPosition.Y;
                a0 = MathF.Asin((yb - yg) / radius);
                d0 = a0 * 57.29578f;
            }
            else
            {
                Log.Warning("Base Rc position out of reel radius");
            }
        }

        for (int i = 0; i < tileCount; i++)
        {
            var go = tilePrefab.Instantiate(null);
            go.Transform.Position = Transform.Position;
            go.Transform.Rotation = Quaternion.Identity;
            go.Transform.SetParent(group.Transform, true);
            float a = a0 + i * anglePerTileRad;
            go.Transform.LocalPosition = new Vector3(0, radius * MathF.Sin(a), -radius * MathF.Cos(a));
            go.Transform.LocalScale = Vector3.One;
            go.Transform.LocalEulerAngles = new Vector3(d0 + i * anglePerTileDeg, 0, 0);
            go.Name = "SlotSymbol: " + i.ToString("00");
            slotSymbols[i] = go.GetComponent<SlotSymbol>() ?? go.AddComponent<SlotSymbol>();
        }

        next = 0;
        for (int i = 0; i < tileCount; i++)
        {
            int id = symbOrder[GetNextSymb()];
            slotSymbols[i].SetIcon(IconOf(id), id);
        }

        lastChanged = tileCount - 1;
        SymbProbabilities = GetReelSymbHitPropabilities(sprites);
        CurrOrderPosition = 0;
        if (randomStartPosition) RandomStart();
    }

    /// <summary>The strip index of the next symbol the tape feeds; counts every feed since the build.</summary>
    public int GetNextSymb()
    {
        int r = next % symbOrder.Count;
        next++;
        return r;
    }

    /// <summary>Loads the tiles ahead of the window after the cylinder has passed <paramref name="dA"/> degrees in this rotation.</summary>
    public void WrapSymbolTape(float dA)
    {
        if (tileCount == 0 || symbOrder.Count == 0) return;
        int n = Math.Abs((int)MathF.Round(dA / anglePerTileDeg));
        bool found = false;
        for (int s = topSector + tempSectors; s < topSector + n + 3; s++)
        {
            tempSectors = s - topSector;
            int t = s % tileCount;
            if (found)
            {
                int id = symbOrder[GetNextSymb()];
                slotSymbols[t].SetIcon(IconOf(id), id);
                lastChanged = t;
                if (debugreel) Log.Info("found: " + found);
            }
            else
            {
                found = t == lastChanged;
            }
        }
    }

    /// <summary>The forward angle in degrees from the stop shown to <paramref name="nextOrderPosition"/>; the same stop is a whole strip away.</summary>
    public float GetAngleToNextSymb(int nextOrderPosition)
    {
        int len = symbOrder.Count;
        int d = nextOrderPosition > CurrOrderPosition
            ? nextOrderPosition - CurrOrderPosition
            : nextOrderPosition - CurrOrderPosition + len;
        return anglePerTileDeg * d;
    }

    /// <summary>
    /// Turns the reel to <paramref name="nextOrderPosition"/>: a start delay, a short lift, the
    /// main fall with an overshoot, and the spring back; then <paramref name="rotCallBack"/>.
    /// Every time is multiplied by <paramref name="pace"/> (quick spin); the random draws are the same.
    /// </summary>
    public void NextRotateCylinderEase(EaseAnim mainRotType, EaseAnim inRotType, EaseAnim outRotType,
        float mainRotTime, float mainRotateTimeRandomize, float inRotTime, float outRotTime,
        float inRotAngle, float outRotAngle, int nextOrderPosition, Action? rotCallBack, float pace = 1f)
    {
        pace = Math.Clamp(pace, 0.05f, 1f);
        int len = symbOrder.Count;
        if (TilesGroup is null || len == 0)
        {
            Log.Warning($"{Name}: the reel has no cylinder to turn");
            rotCallBack?.Invoke();
            return;
        }

        int target = Math.Clamp(simulate ? simPos : nextOrderPosition, 0, len - 1);
        var random = Runtime.Random;
        spinStartDelay = MathF.Max(0, spinStartDelay);
        float r = Math.Clamp(spinStartRandomize / 100f, 0f, 0.2f);
        float startDelay = random.Range(spinStartDelay * (1 - r), spinStartDelay * (1 + r)) * pace;
        NextOrderPosition = target;

        inRotAngle = Math.Clamp(inRotAngle, 0f, 10f);
        inRotTime = Math.Clamp(inRotTime, 0f, 1f) * pace;
        outRotTime = Math.Clamp(outRotTime, 0f, 1f) * pace;
        outRotAngle = MathF.Max(0, outRotAngle);

        // One rotation at a time: a reel asked to turn again mid-turn drops the old turn first.
        if (IsRotating) CancelRotation();
        var seq = new TweenSeq();
        tS = seq;
        tempSectors = 0;

        seq.Add(next =>
        {
            float prev = 0;
            SimpleTween.Value(GameObject, 0, inRotAngle, inRotTime).SetEase(inRotType).SetDelay(startDelay)
                .SetOnUpdate((float v) =>
                {
                    RotateCylinder(v - prev);
                    prev = v;
                })
                .AddCompleteCallBack(next);
        });

        float angleX = 0;
        seq.Add(next =>
        {
            addRotateTime = MathF.Max(0, addRotateTime);
            float m = MathF.Max(0, mainRotateTimeRandomize);
            float duration = (addRotateTime + random.Range(mainRotTime * (1 - m), mainRotTime * (1 + m))) * pace;
            spinSpeedMultiplier = Math.Max(0, spinSpeedMultiplier);
            angleX = GetAngleToNextSymb(NextOrderPosition) + anglePerTileDeg * len * spinSpeedMultiplier;
            if (debugreel) Log.Info(Name + ", angleX : " + angleX);

            float prev = 0;
            SimpleTween.Value(GameObject, 0, -(angleX + outRotAngle + inRotAngle), duration).SetEase(mainRotType)
                .SetOnUpdate((float v) =>
                {
                    RotateCylinder(v - prev);
                    prev = v;
                    if (v >= -(inRotAngle + angleX) && v < -inRotAngle)
                        WrapSymbolTape(inRotAngle + v);
                })
                .AddCompleteCallBack(() =>
                {
                    WrapSymbolTape(angleX);
                    topSector = (topSector + Math.Abs((int)MathF.Round(angleX / anglePerTileDeg))) % tileCount;
                    next();
                });
        });

        seq.Add(next =>
        {
            float prev = 0;
            SimpleTween.Value(GameObject, 0, outRotAngle, outRotTime).SetEase(outRotType)
                .SetOnUpdate((float v) =>
                {
                    RotateCylinder(v - prev);
                    prev = v;
                })
                .AddCompleteCallBack(() =>
                {
                    CurrOrderPosition = NextOrderPosition;
                    next();
                    rotCallBack?.Invoke();
                });
        });

        seq.Start();
    }

    /// <summary>Stops a rotation where it is; no callback follows.</summary>
    public void CancelRotation()
    {
        SimpleTween.ForceCancel(GameObject);
        tS?.Break();
    }

    /// <summary>Per symbol, how likely one window cell of this reel shows it on a uniform stop.</summary>
    public float[]? GetReelSymbHitPropabilities(SlotIcon[]? symSprites)
    {
        if (symSprites is null || symSprites.Length == 0) return null;
        var p = new float[symSprites.Length];
        int len = symbOrder.Count;
        if (len == 0) return p;
        foreach (int e in symbOrder)
            if (e >= 0 && e < p.Length) p[e] += 1;
        for (int i = 0; i < p.Length; i++) p[i] /= len;
        return p;
    }

    /// <summary>The tiles in this reel's window that carry <paramref name="symbID"/>, from the top row down.</summary>
    public bool HasSymbolInAnyRayCaster(int symbID, out List<SlotSymbol> slotSymbols)
    {
        slotSymbols = new List<SlotSymbol>();
        foreach (var rc in rayCasters)
        {
            var tile = rc?.GetSymbol();
            if (tile is not null && tile.IconID == symbID) slotSymbols.Add(tile);
        }
        return slotSymbols.Count > 0;
    }

    private void RandomStart() => ShowStop(Runtime.Random.Range(0, symbOrder.Count));

    /// <summary>Puts the reel at rest on <paramref name="stop"/> at once, as if a spin had just ended there.</summary>
    public void ShowStop(int stop)
    {
        int len = symbOrder.Count;
        if (TilesGroup is null || len == 0) return;
        if (IsRotating) CancelRotation();
        NextOrderPosition = Math.Clamp(stop, 0, len - 1);
        if (NextOrderPosition == CurrOrderPosition) return;
        float a = GetAngleToNextSymb(NextOrderPosition);
        RotateCylinder(-a);
        CurrOrderPosition = NextOrderPosition;
        // The tape is wound before the top row moves on, exactly as at the end of a spin; winding
        // it from the new top would run a whole turn too far and overwrite the bottom row.
        tempSectors = 0;
        WrapSymbolTape(-a);
        topSector = (topSector + Math.Abs((int)MathF.Round(a / anglePerTileDeg))) % tileCount;
    }

    private void RotateCylinder(float degrees)
    {
        if (TilesGroup is null || degrees == 0) return;
        cylinderAngle += degrees;
        TilesGroup.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, (float)(cylinderAngle % 360.0 * Math.PI / 180.0));
    }

    private SlotIcon? IconOf(int id) => id >= 0 && id < sprites.Length ? sprites[id] : null;
}
