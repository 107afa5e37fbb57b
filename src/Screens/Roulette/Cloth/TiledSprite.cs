using System.Numerics;
using Engine.Core;
using Engine.Drawing;

namespace Screens.Roulette;

/// <summary>
/// A large picture lying in a tilted view, drawn as a grid of smaller sprites: each tile is a
/// quad of its own, so the perspective bends none of the picture's straight lines.
/// </summary>
public static class TiledSprite
{
    public static string TileName(string name, int column, int row) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{name}@{column}-{row}");

    /// <summary>Lays the tiles of <paramref name="name"/> over <paramref name="size"/> in the parent's local x–y plane, image top towards +y.</summary>
    public static List<SpriteRenderer> Build(Transform parent, string name, Vector2 size, (int Columns, int Rows) grid, int layer, int order)
    {
        var tiles = new List<SpriteRenderer>();
        var tile = new Vector2(size.X / grid.Columns, size.Y / grid.Rows);
        for (int row = 0; row < grid.Rows; row++)
        {
            for (int column = 0; column < grid.Columns; column++)
            {
                var go = new GameObject(TileName(name, column, row), parent);
                go.Transform.LocalPosition = new Vector3(-size.X / 2 + (column + 0.5f) * tile.X, size.Y / 2 - (row + 0.5f) * tile.Y, 0);
                var sprite = go.AddComponent<SpriteRenderer>();
                sprite.Sprite = TileName(name, column, row);
                sprite.Size = tile;
                sprite.SortingLayer = layer;
                sprite.SortingOrder = order;
                tiles.Add(sprite);
            }
        }
        return tiles;
    }
}
