/*
 * Shows the player's unit face by setting the image's unit id, and passes on clicks of the icon.
 */
using System.Reactive;

namespace Zarne.Home.Header;

public sealed class HeaderUserIcon : HeaderElement
{
    internal UnitFaceImage textureIcon = null!;
    internal ButtonEx btn = null!;

    public int? UnitId => textureIcon.unitID.Value;

    public IObservable<Unit> OnClickIcon => btn.OnClickAsObservable();

    public void SetUserIcon(int unitId) => textureIcon.unitID.Value = unitId;
}
