/*
 * Turns an event id, held in a reactive property, into the point picture's path for the
 * texture-loading base class.
 */
using Zarne.Engine.Rx;

namespace Zarne.UI.Images;

/// <summary>The picture of an event's point currency.</summary>
public class EventPointImage : TextureFromAssetBundle<int?>
{
    public readonly ReactiveProperty<int?> eventId = new();

    public override IReadOnlyReactiveProperty<int?> ID => eventId;

    /// <summary>
    /// Value throws on null, so the id must be set.
    /// </summary>
    protected override string GetPath(int? id) => AssetPath.ToEventPointImage(id!.Value);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        eventId.Dispose();
    }
}
