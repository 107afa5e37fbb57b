/*
 * Plays one chest of the pick from its entrance to the shown prize. The window sets Coins and
 * canOpen and calls ScaleOut; a click then passes through Click, which asks canOpen, to Open,
 * which runs three steps in a TweenSeq, each handing on to the next through its callback. Coins
 * has to be set before Open, because the last step prints it. The ids of the started tweens are
 * gathered in one list, so that OnDestroy can cancel them.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Vexo;

/// <summary>
/// A chest of the chest pick: it bounces in, and once picked it squashes, springs, opens with a
/// glow, throws a fountain of coins and shows the coins it held.
/// </summary>
public sealed class ChestBehavior : Component
{
    public UiImage? chestLight;
    public string? closedChest;
    public string? openedChest;
    public CoinProcAnim? coinsFountain;
    public Transform? coinsFountainPosition;
    public UiText? coinsText;
    public bool move = true;
    /// <summary>Played as the chest opens and its coins spill out.</summary>
    public Engine.Audio.AudioClip? openClip;

    /// <summary>Asked before the chest opens on a click; the window lets only the chest it paid open.</summary>
    public Func<bool>? canOpen;

    private readonly List<int> tweens = new();
    private TweenSeq? sequence;
    private UiButton? button;

    public int Coins { get; set; }
    public bool IsOpened { get; private set; }

    protected override void Start()
    {
        button = GetComponent<UiButton>();
        if (button is not null) button.Click += Click;
        // A chest opened before Start ran keeps its picture, so the closed sprite cannot cover the
        // opened one.
        if (GetComponent<UiImage>() is { } image && closedChest is not null && !IsOpened) image.Sprite = closedChest;
    }

    protected override void OnDestroy()
    {
        if (button is not null) button.Click -= Click;
        sequence?.Break();
        foreach (var id in tweens) SimpleTween.Cancel(id, false);
        tweens.Clear();
    }

    /// <summary>Grows from nothing with a bounce, after <paramref name="delay"/> seconds.</summary>
    public void ScaleOut(Action? completeCallBack, float delay)
    {
        // Set at once and not by the tween, so the chest stays unseen while the delay runs.
        Transform.LocalScale = new Vector3(0, 0, 1);
        var t = SimpleTween.Value(GameObject, 0f, 1f, 0.5f).SetDelay(delay).SetEase(EaseAnim.EaseOutBounce)
            .SetOnUpdate(v => Transform.LocalScale = new Vector3(v, v, 1)).AddCompleteCallBack(() =>
            {
                Transform.LocalScale = Vector3.One;
                completeCallBack?.Invoke();
            });
        tweens.Add(t.ID);
    }

    /// <summary>
    /// For a chest of the pick, canOpen compares the paid index, so the window's Pick has to run
    /// before this handler on the same click. Automatic play calls Open directly after Pick.
    /// </summary>
    public void Click()
    {
        if (canOpen is not null && !canOpen()) return;
        Open();
    }

    public void Open()
    {
        if (IsOpened) return;
        // Set before the animation starts, so a second call during the squash cannot start a
        // second sequence.
        IsOpened = true;
        sequence = new TweenSeq();
        sequence.Add(next => Track(SimpleTween.Value(GameObject, Vector3.One, new Vector3(1.5f, 0.5f, 1), 0.1f)
            .SetOnUpdate((Vector3 s) => Transform.LocalScale = s).AddCompleteCallBack(next)));
        sequence.Add(next =>
        {
            // The hop lasts 0.15 s and has no callback; the 0.25 s scale tween alone calls next,
            // so the step ends when the longer one does.
            if (move)
                Track(SimpleTween.Value(GameObject, 0f, 5f, 0.15f).SetOnUpdate(v => Transform.LocalPosition += new Vector3(0, v, 0)));
            Track(SimpleTween.Value(GameObject, new Vector3(1.55f, 0.5f, 1), Vector3.One, 0.25f).SetEase(EaseAnim.EaseOutBounce)
                .SetOnUpdate((Vector3 s) => Transform.LocalScale = s).AddCompleteCallBack(next));
        });
        sequence.Add(next =>
        {
            Transform.LocalScale = Vector3.One;
            if (GetComponent<UiImage>() is { } image && openedChest is not null) image.Sprite = openedChest;
            if (chestLight is not null)
            {
                chestLight.GameObject.SetActive(true);
                // The cosine gives an alpha of about 0.71 at both ends and 1 in the middle, so the
                // glow repeats without a jump.
                var glow = SimpleTween.Value(GameObject, -MathF.PI / 4f, MathF.PI / 4f, 1f)
                    .SetOnUpdate(a => chestLight.Color = chestLight.Color.WithAlpha(MathF.Cos(a)));
                // A repeating tween has no end of its own; OnDestroy stops it through its tracked
                // id.
                glow.SetCycled();
                Track(glow);
            }
            if (openClip is not null) (GetComponent<Engine.Audio.AudioSource>() ?? GameObject.AddComponent<Engine.Audio.AudioSource>()).PlayOneShot(openClip);
            if (coinsFountain is not null)
            {
                if (coinsFountainPosition is not null) coinsFountain.Transform.Position = coinsFountainPosition.Position;
                coinsFountain.Jump();
            }
            if (coinsText is not null)
            {
                coinsText.Text = SlotMenuController.CoinsText(Coins);
                coinsText.GameObject.SetActive(true);
            }
            // Nothing here is waited for, so the step reports its end at once.
            next();
        });
        sequence.Start();
    }

    private void Track(SimpleTweenObject t) => tweens.Add(t.ID);
}
