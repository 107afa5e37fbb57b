using System.Collections;
using Engine.Core;

/// <summary>
/// The round's bet history: every placement for undo, the fields with chips for clear-all, and
/// the previous round's fields for the replay.
/// </summary>
public sealed class BetPool : Component
{
    public Stack<BetFootprint> _BetFootprints = new();
    public List<BetSpace> _BetsList = new();
    public List<BetSpace> _RebetList = new();

    public static BetPool? Instance => Runtime.Current?.Singletons.Get<BetPool>();

    protected override void Awake()
    {
        if (!Runtime.Singletons.TryClaim(this))
        {
            GameObject.Destroy();
            return;
        }
        _BetFootprints = new Stack<BetFootprint>();
        _BetsList = new List<BetSpace>();
    }

    public void Add(BetSpace space, float value)
    {
        _BetFootprints.Push(new BetFootprint(space, value));
        if (!_BetsList.Contains(space)) _BetsList.Add(space);
    }

    public void Undo()
    {
        if (_BetFootprints.Count == 0) return;
        var last = _BetFootprints.Pop();
        last.betSpace.RemoveBet(last.value);
        if (last.betSpace.GetValue() <= 0f) _BetsList.Remove(last.betSpace);
        SceneRoulette.SetStakeButtons(_BetFootprints.Count > 0);
    }

    public void Clear()
    {
        foreach (var space in _BetsList.ToArray())
            if (!space.IsDestroyed) space.Clear();
        _BetFootprints.Clear();
        _BetsList.Clear();
        SceneRoulette.SetStakeButtons(false);
        ResultManager.totalBet = 0f;
    }

    public void ResetStatus()
    {
        _BetFootprints.Clear();
        _RebetList = new List<BetSpace>(_BetsList);
        _BetsList.Clear();
    }

    /// <summary>Replays the previous round's fields one a frame, each with its last stake.</summary>
    public IEnumerator Rebet()
    {
        ResultManager.totalBet = 0f;
        AudioManager.Play(3);
        foreach (var space in _RebetList.ToArray())
        {
            if (!space.IsDestroyed) space.Rebet();
            yield return null;
        }
        // A roll pressed during the replay has closed the table: clear and undo stay off then.
        if (!SceneRoulette.GameStarted) SceneRoulette.SetClearUndo(true);
    }
}
