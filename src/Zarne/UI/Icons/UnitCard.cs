using Zarne.Engine;
using Zarne.Engine.Rendering;

namespace Zarne.UI.Icons;

/// <summary>A unit's card artwork, optionally windowed around the card centre its master row gives.</summary>
public class UnitCard : UnitCardBase
{
    public bool IsAdjustCenterPos { get; set; }

    /// <summary>The centre as a percentage of the texture's width.</summary>
    public int cardCenterPosInt { get; set; }

    public void SetUnit(int? unitId, bool adjustCenterPos)
    {
        IsAdjustCenterPos = adjustCenterPos;
        cardCenterPosInt = GetCardCenterPos(unitId);
        unitID.SetValueAndForceNotify(unitId);
    }

    public static int GetCardCenterPos(int? unitId) =>
        unitId is { } id ? Zarne.Master.Unit.Get(id)?.card_center_pos ?? 50 : 50;

    protected override string PathOf(int id) => AssetPath.ToUnitCard(id);

    public override void OnSetTexture(Texture? texture)
    {
        base.OnSetTexture(texture);
        if (texture is not null && IsAdjustCenterPos) AdjustCenterPos(texture);
    }

    /// <summary>
    /// A window of the rect's shape over the card's height (one rect-width of texture pixels where the rect is as
    /// tall as the card), centred on the card centre: a shorter slot shows the card smaller, not squeezed.
    /// </summary>
    public void AdjustCenterPos(Texture texture)
    {
        var uv = RawImage.UvRect;
        var rect = RectTransform.Rect;
        if (rect.Height <= 0) return;
        float width = rect.Width / rect.Height * (texture.Height * uv.Height) / texture.Width;
        float x = cardCenterPosInt / 100f - width * 0.5f;
        RawImage.UvRect = new Rect(x, uv.Y, width, uv.Height);
    }

    /// <summary>Development aid of the unit detail view: tries a centre on a unit.</summary>
    public void DebugSetUnit(int id, int pos)
    {
        cardCenterPosInt = pos;
        IsAdjustCenterPos = true;
        unitID.SetValueAndForceNotify(id);
    }
}
