using Engine.Core;

namespace Vexo;

/// <summary>
/// Draws one stop per reel, uniformly over each strip. The slot redraws every frame, so a spin
/// takes whatever the latest draw was when it starts.
/// </summary>
public sealed class RNG
{
    private readonly int[] randSymb;
    private readonly RNGType rngType;
    private readonly Action UpdateRNGAction;
    private readonly ReelData[] reelsData;
    private readonly RandomMT? randomMT;
    private int rand;

    public RNG(RNGType rngType, ReelData[] reelsData)
    {
        this.rngType = rngType;
        this.reelsData = reelsData ?? Array.Empty<ReelData>();
        randSymb = new int[this.reelsData.Length];
        if (rngType == RNGType.MersenneTwister)
        {
            randomMT = new RandomMT();
            UpdateRNGAction = MTRNGUpdate;
        }
        else
        {
            UpdateRNGAction = TamselRNGUpdate;
        }
    }

    public RNGType Type => rngType;

    /// <summary>The value drawn last.</summary>
    public int LastDrawn => rand;

    public void Update() => UpdateRNGAction();

    /// <summary>The current stops themselves, not a copy.</summary>
    public int[] GetRandSymbols() => randSymb;

    private void TamselRNGUpdate()
    {
        var random = Runtime.Require.Random;
        for (int i = 0; i < reelsData.Length; i++)
        {
            rand = random.Range(0, reelsData[i].Length);
            randSymb[i] = rand;
        }
    }

    private void MTRNGUpdate()
    {
        for (int i = 0; i < reelsData.Length; i++)
        {
            rand = randomMT!.RandomRange(0, reelsData[i].Length - 1);
            randSymb[i] = rand;
        }
    }
}
