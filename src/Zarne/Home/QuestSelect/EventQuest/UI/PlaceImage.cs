/*
 * Tints a place's picture by a flag kept beside its id. SetData publishes the id and stores the
 * flag, and OnSetTexture applies the tint when a texture arrives, so a picture that loads later
 * still gets the latest flag.
 */
using Zarne.Engine;
using Zarne.Engine.Rendering;
using Zarne.Engine.Rx;

namespace Zarne.Home.QuestSelect.EventQuest.UI;

/// <summary>The picture of a place on the event map, greyed while the place is closed.</summary>
public sealed class PlaceImage : TextureFromAssetBundle<int?>
{
    public static readonly Color NORMAL_COLOR = new(1f, 1f, 1f, 1f);
    public static readonly Color GRAYOUT_COLOR = new(0.5f, 0.5f, 0.5f, 1f);

    public readonly ReactiveProperty<int?> objectId = new();
    private bool isGrayout;

    public override IReadOnlyReactiveProperty<int?> ID => objectId;

    protected override string GetPath(int? id) => id is { } value ? AssetPath.ToEventPlaceImage(value) : string.Empty;

    public void SetData(int? id, bool grayout)
    {
        objectId.Value = id;
        isGrayout = grayout;
        // Recolours a texture already present, since a change of the flag alone need not bring a
        // new one.
        if (RawImage.Texture is not null) RawImage.Color = grayout ? GRAYOUT_COLOR : NORMAL_COLOR;
    }

    public override void OnSetTexture(Texture? texture)
    {
        base.OnSetTexture(texture);
        if (texture is not null) RawImage.Color = isGrayout ? GRAYOUT_COLOR : NORMAL_COLOR;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        objectId.Dispose();
    }
}
