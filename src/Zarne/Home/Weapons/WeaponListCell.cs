using System.Numerics;
using Zarne.Engine.Core;

namespace Zarne.Home.Weapons;

/// <summary>One grid cell of the weapon list: a holder around its weapon icon.</summary>
public sealed class WeaponListCell : MonoBehaviour
{
    internal WeaponIcon icon = null!;

    public WeaponIcon Icon => icon;

    internal static GameObject BuildCell(Transform parent)
    {
        var go = new GameObject(nameof(WeaponListCell), parent, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(128, 128);
        var cell = go.AddComponent<WeaponListCell>();
        cell.icon = WeaponIcon.Create(go.Transform);
        return go;
    }
}
