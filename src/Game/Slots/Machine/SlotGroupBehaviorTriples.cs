using System.Globalization;
using System.Text;

namespace Vexo;

/// <summary>The reel's windows for the payout measurement: one triple per stop.</summary>
public sealed partial class SlotGroupBehavior
{
    public List<Triple> triples = new();

    /// <summary>Triple i is the window stop i shows, the bottom row first.</summary>
    public void CreateTriples()
    {
        triples = new List<Triple>();
        for (int i = 0; i < symbOrder.Count; i++) triples.Add(TripleAt(i));
    }

    /// <summary>The window of a stop drawn uniformly by the platform generator.</summary>
    public Triple GetRandomTriple() => TripleAt(Runtime.Random.Range(0, symbOrder.Count));

    /// <summary>Logs the strip as "0) 3; 1) 5; 2) 1".</summary>
    public void OrderTostring()
    {
        var sb = new StringBuilder();
        for (int i = 0; i < symbOrder.Count; i++)
        {
            if (i > 0) sb.Append("; ");
            sb.Append(i.ToString(CultureInfo.InvariantCulture)).Append(") ").Append(symbOrder[i].ToString(CultureInfo.InvariantCulture));
        }
        Log.Info(sb.ToString());
    }

    private Triple TripleAt(int i)
    {
        int len = symbOrder.Count;
        if (len == 0) return new Triple(new List<int>(), -1);
        return new Triple(new List<int> { symbOrder[i % len], symbOrder[(i + 1) % len], symbOrder[(i + 2) % len] }, len - 1);
    }
}
