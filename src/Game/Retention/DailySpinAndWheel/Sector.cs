using System.Globalization;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.UI;

namespace VexoFW;

/// <summary>One sector of the wheel: its coins, whether they count as a big win, its label and what happens when the wheel stops on it.</summary>
public sealed class Sector : Component
{

    private int coins;
    public bool bigWin;
    public List<Template> hitPrefabs = new();
    public float destroyTime = 3f;
    public AudioClip? hitSound;
    public UiText? textMesh;

    /// <summary>Authored actions run when the wheel stops on this sector.</summary>
    public event Action? hitEvent;

    /// <summary>The sector's coins; never negative, and every set refreshes the label.</summary>
    public int Coins
    {
        get => coins;
        set
        {
            coins = Math.Max(0, value);
            textMesh ??= GetComponent<UiText>();
            if (textMesh is not null) textMesh.Text = Label(coins);
        }
    }

    public bool BigWin => bigWin;

    /// <summary>The label text in the casino's money format: thousands grouped by a space, 2 500 000.</summary>
    public static string Label(int coins) => MoneyFormat.Format(coins);

    /// <summary>Shows the hit effects at <paramref name="position"/> for their time, then runs the authored actions.</summary>
    public void PlayHit(Vector3 position)
    {
        foreach (var prefab in hitPrefabs)
        {
            var effect = prefab.InstantiateAtWorld(Transform.Parent?.Parent ?? Transform, position);
            StartRoutine(DestroyLater(effect, destroyTime));
        }
        hitEvent?.Invoke();
    }

    private static System.Collections.IEnumerator DestroyLater(GameObject effect, float seconds)
    {
        yield return Engine.Timing.Wait.Seconds(seconds);
        if (!effect.IsDestroyed) effect.Destroy();
    }
}
