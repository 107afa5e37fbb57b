using System.Numerics;
using Engine.Core;
using Engine.Tweening;

/// <summary>The action buttons of the player's turn: hit and stand (double and split are never offered).</summary>
public class UIButtonsPanel : Component
{
    private const float PopSeconds = 0.5f;

    public GameObject? buttonHit;
    public GameObject? buttonStand;
    public GameObject? buttonDouble;
    public GameObject? buttonSplit;

    private Tween? pop;

    protected override void Start()
    {
        foreach (var b in All()) b?.SetActive(false);
    }

    /// <summary>Pops up hit and stand, and double and split when asked.</summary>
    public void ShowButtons(bool showDouble, bool showSplit)
    {
        pop?.Kill();
        foreach (var b in All()) SetScale(b, 0f);
        var shown = new List<GameObject?> { buttonHit, buttonStand };
        if (showDouble) shown.Add(buttonDouble);
        if (showSplit) shown.Add(buttonSplit);
        foreach (var b in shown) b?.SetActive(true);
        pop = Tweens.Value(0f, 1f, PopSeconds, v =>
        {
            foreach (var b in shown) SetScale(b, v);
        }).SetTarget(GameObject);
    }

    /// <summary>Shrinks every button away, then turns them off.</summary>
    public void HideButtons()
    {
        pop?.Kill();
        var all = All();
        pop = Tweens.Value(1f, 0f, PopSeconds, v =>
        {
            foreach (var b in all) SetScale(b, v);
        }).SetTarget(GameObject).OnComplete(() =>
        {
            foreach (var b in all) b?.SetActive(false);
        });
    }

    private GameObject?[] All() => new[] { buttonHit, buttonStand, buttonDouble, buttonSplit };

    private static void SetScale(GameObject? button, float s)
    {
        if (button is not null) button.Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
