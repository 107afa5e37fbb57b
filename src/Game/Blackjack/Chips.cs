using System.Numerics;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// The stake on the table: a chip with the amount beside it. Placed chips fly in to it; at the end
/// of a round it flies to the side that takes it.
/// </summary>
public class Chips : RefSingleton<Chips>
{
    private const float FlySeconds = 0.3f;

    // The canvas's y runs down: the banker sits above the stake, the player below it.
    public static readonly Vector3 SideOffset = new(300f, 0f, 0f);
    public static readonly Vector3 BankerOffset = new(0f, -500f, 0f);
    public static readonly Vector3 PlayerOffset = new(0f, 500f, 0f);

    public UiImage? image;
    public UiText? text;
    public UiImage? flyChip;
    public Vector3 initPos;

    protected override void Start()
    {
        Clear();
        initPos = Transform.LocalPosition;
    }

    /// <summary>Shows the stake, with a chip flying in from <paramref name="from"/> (world position) wearing the given image's sprite.</summary>
    public void ShowChips(UiImage? chipImage, Vector3 from)
    {
        Tweens.Kill(Transform);
        Transform.LocalPosition = Vector3.Zero;
        GameObject.SetActive(true);
        if (flyChip is null || image is null)
        {
            Log.Warning("Chips.ShowChips: the stake display is not set up.");
            return;
        }
        Tweens.Kill(flyChip.Transform);
        flyChip.Transform.Position = from;
        if (chipImage is not null) flyChip.Sprite = chipImage.Sprite;
        flyChip.GameObject.SetActive(true);
        flyChip.Transform.MoveTo(image.Transform.Position, FlySeconds).OnComplete(() =>
        {
            image.Sprite = flyChip.Sprite;
            image.GameObject.SetActive(true);
            flyChip.GameObject.SetActive(false);
            if (text is not null)
            {
                text.Text = MoneyFormat.Format(Game.Instance?.chips ?? 0);
                text.GameObject.SetActive(true);
            }
        });
    }

    public void Clear()
    {
        image?.GameObject.SetActive(false);
        flyChip?.GameObject.SetActive(false);
        text?.GameObject.SetActive(false);
    }

    public void FlyToSide() => FlyTo(SideOffset);
    public void FlyToBanker() => FlyTo(BankerOffset);
    public void FlyToPlayer() => FlyTo(PlayerOffset);

    public void ResetPosition()
    {
        Tweens.Kill(Transform);
        Transform.LocalPosition = initPos;
    }

    private void FlyTo(Vector3 localTarget)
    {
        Tweens.Kill(Transform);
        Transform.LocalMoveTo(localTarget, FlySeconds).SetEase(Ease.InSine);
    }
}
