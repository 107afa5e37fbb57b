using System.Numerics;
using Engine.Core;

namespace Vexo;

/// <summary>The shop window: a list of every pack of its kind, rebuilt each time it is shown.</summary>
public sealed class ShopWindowController : PopUpsController
{
    /// <summary>The item each product is shown with.</summary>
    public Template? shopThingPrefab;
    public Transform? ThingsParent;
    public List<ShopThingHelper> shopThings = new();
    public RealShopType realShopType = RealShopType.Coins;
    /// <summary>Items per row of the list, and the distance between two items' middles.</summary>
    public int columns = 3;
    public Vector2 itemSpacing = new(260, 250);

    public override void RefreshWindow()
    {
        CreateThingTab();
        base.RefreshWindow();
    }

    public void CreateThingTab()
    {
        if (ThingsParent is null) return;
        foreach (var old in ThingsParent.GameObject.GetComponentsInChildren<ShopThingHelper>(true))
        {
            old.GameObject.SetActive(false);
            old.GameObject.Destroy();
        }
        var purchaser = Purchaser.Instance;
        if (purchaser is null) return;
        var gathered = purchaser.consumable.Concat(purchaser.nonConsumable).Concat(purchaser.subscriptions).ToList();
        if (gathered.Count == 0) return;
        shopThings = new List<ShopThingHelper>();
        var shown = gathered.OfType<ShopThingDataReal>().Where(p => p.showInShop && p.shopType == realShopType).ToList();
        for (int i = 0; i < shown.Count; i++)
        {
            var item = ShopThingHelper.CreateThing(shopThingPrefab, ThingsParent, shown[i]);
            if (item is null) continue;
            item.Transform.LocalPosition = Place(i, shown.Count);
            shopThings.Add(item);
        }
    }

    /// <summary>The middle of item <paramref name="index"/> of <paramref name="count"/>: rows of <see cref="columns"/>, each row centred.</summary>
    public Vector3 Place(int index, int count)
    {
        int perRow = Math.Max(1, columns);
        int rows = (count + perRow - 1) / perRow;
        int row = index / perRow, column = index % perRow;
        int inRow = Math.Min(perRow, count - row * perRow);
        float x = (column - (inRow - 1) / 2f) * itemSpacing.X;
        float y = (row - (rows - 1) / 2f) * itemSpacing.Y;
        return new Vector3(x, y, 0);
    }
}
