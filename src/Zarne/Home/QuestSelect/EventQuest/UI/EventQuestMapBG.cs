using System.Globalization;
using System.Numerics;
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.Home.QuestSelect.EventQuest.UI;

/// <summary>The background of an event map in four pieces, two by two, each sized to its texture.</summary>
public sealed class EventQuestMapBG : MonoBehaviour
{
    public const int SPLIT_COUNT = 4;
    internal RawImage[] splits = [];

    public IReadOnlyList<RawImage> Splits => splits;

    /// <summary>Loads pieces 1 to 4 of the map at once; one value when all have loaded.</summary>
    public IObservable<Unit> SetImage(int mapId) =>
        Observable.Zip(splits.Select((img, i) => EventTextures.LoadInto(img,
            string.Create(CultureInfo.InvariantCulture, $"TextureEventQuestMap/{mapId}_{i + 1}"), sizeToTexture: true)))
        .Select(_ => { Place(); return Unit.Default; }).Take(1);

    // piece 1 top left, 2 top right, 3 bottom left, 4 bottom right, meeting at the centre
    private void Place()
    {
        for (int i = 0; i < splits.Length; i++)
        {
            var rt = splits[i].GameObject.RectTransform!;
            rt.Pivot = new Vector2(i % 2 == 0 ? 1 : 0, i < 2 ? 0 : 1);
            rt.AnchoredPosition = Vector2.Zero;
        }
    }

    internal static EventQuestMapBG Build(Transform parent)
    {
        var go = new GameObject("BG", parent, rectTransform: true);
        go.RectTransform!.SizeDelta = Vector2.Zero;
        var bg = go.AddComponent<EventQuestMapBG>();
        bg.splits = Enumerable.Range(1, SPLIT_COUNT).Select(i =>
        {
            var piece = new GameObject("Split" + i, go.Transform, rectTransform: true);
            piece.RectTransform!.SizeDelta = new Vector2(800, 450);
            var raw = piece.AddComponent<RawImage>();
            raw.Color = new Zarne.Engine.Color(0.1f, 0.15f, 0.25f, 1f);
            raw.RaycastTarget = false;
            return raw;
        }).ToArray();
        bg.Place();
        return bg;
    }
}
