using System.Numerics;
using Zarne.Engine.Core;

namespace Zarne.Home.Item;

/// <summary>One grid cell of the recipe list: a holder around its recipe icon.</summary>
public sealed class RecipeListCell : MonoBehaviour
{
    internal RecipeIcon icon = null!;

    public RecipeIcon Icon => icon;

    internal static GameObject BuildCell(Transform parent)
    {
        var go = new GameObject(nameof(RecipeListCell), parent, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(128, 128);
        var cell = go.AddComponent<RecipeListCell>();
        cell.icon = RecipeIcon.Create(go.Transform);
        return go;
    }
}
