/*
 * Draws one place of the event map and reports taps on it. BuildTemplate assembles one with its
 * fields filled, and Create asks UICreator for one by path. SetData copies the state of a DTO onto
 * the widgets and has to come before taps are of use, since OnClick hands out the DTO held at that
 * moment. The same DTO's IsView also decides whether the connectors of this place are shown.
 */
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Home.QuestSelect.EventQuest.Model;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.QuestSelect.EventQuest.UI;

/// <summary>One place on the event map: its picture, an open or locked ring, its name and its balloon.</summary>
public sealed class EventQuestMapPlace : MapSquareBase<EventQuestMapPlaceDTO>
{
    public const string TemplatePath = "Prefabs/UI/QuestSelect/EventQuest/EventQuestMapPlace";
    /// <summary>
    /// The picture is built 96 high around y 16, so it reaches up to 64. A balloon 40 high at y 60
    /// would lie across it, which is why a place with a picture has it 80 units higher.
    /// </summary>
    public static readonly Vector2 BalloonWithImage = new(0, 140), BalloonWithoutImage = new(0, 60);

    internal GameObject root = null!;
    internal ButtonEx button = null!;
    internal PlaceConditionBalloon balloon = null!;
    internal PlaceImage placeImage = null!;
    internal GameObject imgCircleLock = null!;
    internal GameObject imgCircleUnlock = null!;
    internal Text textName = null!;

    public ButtonEx Button => button;
    public PlaceConditionBalloon Balloon => balloon;
    public PlaceImage PlaceImage => placeImage;
    public GameObject CircleLock => imgCircleLock;
    public GameObject CircleUnlock => imgCircleUnlock;
    public Text TextName => textName;
    public GameObject Root => root;

    public static EventQuestMapPlace Create(Transform parent) => UICreator.Create<EventQuestMapPlace>(TemplatePath, parent);

    /// <summary>
    /// The DTO is read at the tap, not when subscribing, so a subscriber gets the newest data after
    /// another SetData.
    /// </summary>
    public IObservable<EventQuestMapPlaceDTO> OnClick => button.OnClickAsObservable().Select(_ => DTO);

    public override void SetData(EventQuestMapPlaceDTO dto)
    {
        base.SetData(dto);
        root.SetActive(dto.IsView);
        int objectId = dto.mEventMapPlace.object_id;
        // An object id of 0 means no picture and is passed on as null; the second argument tells
        // whether the place is still locked.
        placeImage.SetData(objectId == 0 ? null : objectId, !dto.IsRelease);
        imgCircleUnlock.SetActive(dto.IsRelease);
        imgCircleLock.SetActive(!dto.IsRelease);
        // The first match wins. A locked place shows Unknown even if IsComplete is set, and an
        // open one that is both complete and clear shows Complete.
        balloon.SetType(!dto.IsRelease ? PlaceConditionBalloon.BalloonType.Unknown
            : dto.IsComplete ? PlaceConditionBalloon.BalloonType.Complete
            : dto.IsClear ? PlaceConditionBalloon.BalloonType.Clear
            : PlaceConditionBalloon.BalloonType.None);
        balloon.GameObject.RectTransform!.AnchoredPosition = objectId != 0 ? BalloonWithImage : BalloonWithoutImage;
        var name = dto.mEventMapPlace.name;
        // A null or empty name hides only the label; the ring behind it stays.
        textName.GameObject.SetActive(!string.IsNullOrEmpty(name));
        textName.Value = name;
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("EventQuestMapPlace", context, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(150, 150);
        var place = go.AddComponent<EventQuestMapPlace>();
        // Transparent, but it carries the button and gives it a tap area of 150 by 150; the rings
        // and the balloon pass raycast: false so they do not take the taps. SetData switches this
        // child, so the component's own object stays active while the place is hidden.
        var root = ViewFactory.Box(go.Transform, "Root", new Vector2(150, 150), Vector2.Zero, Color.Clear);
        place.root = root;
        place.button = root.AddComponent<ButtonEx>();
        // deep enough under the place's white name to read it
        place.imgCircleUnlock = ViewFactory.Box(root.Transform, "CircleUnlock", new Vector2(150, 40), new Vector2(0, -40), new Color(0.1f, 0.45f, 0.75f, 0.9f),
            raycast: false);
        place.imgCircleLock = ViewFactory.Box(root.Transform, "CircleLock", new Vector2(150, 40), new Vector2(0, -40), new Color(0.35f, 0.35f, 0.4f, 0.85f),
            raycast: false);
        place.placeImage = EventLayout.Picture<PlaceImage>(root.Transform, "PlaceImage", new Vector2(96, 96), new Vector2(0, 16));
        // Has the same centre as the two rings and is added after them, so the name draws on top
        // of whichever ring is shown.
        place.textName = EventLayout.Text(root.Transform, "Name", 24, new Vector2(220, 34), new Vector2(0, -40));
        var balloon = ViewFactory.Box(root.Transform, "Balloon", new Vector2(120, 40), BalloonWithImage, Color.White, raycast: false);
        place.balloon = balloon.AddComponent<PlaceConditionBalloon>();
        place.balloon.imgBalloon = balloon.GetComponent<Zarne.Engine.UI.Image>()!;
        place.balloon.txtLabel = ViewFactory.Label(balloon.Transform, "Label", 20, Color.White);
        // Hidden until SetData has given the balloon a type.
        balloon.SetActive(false);
        return go;
    }
}
