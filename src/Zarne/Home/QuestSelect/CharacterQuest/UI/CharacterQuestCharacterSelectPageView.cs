/*
 * Carries the widgets of the carousel page. BuildTemplate assembles the object tree and puts its
 * parts into the internal fields, while Create makes an instance through UICreator and sets the
 * shade for the screen's shape. Data goes in through SetData, SetDivisionImage and the Scroll
 * overloads, and comes out as observables for taps, the centred row, the scroll start and the
 * filter button. Nearly all of it is forwarded to the parts; the view itself holds only the cached
 * tap stream.
 */
using System.Numerics;
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Home.QuestSelect.CharacterQuest.Model;
using Zarne.Home.QuestSelect.UI;

namespace Zarne.Home.QuestSelect.CharacterQuest.UI;

/// <summary>The character-story carousel with the centred character's name plate, division emblem and the filter button.</summary>
public sealed class CharacterQuestCharacterSelectPageView : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/QuestSelect/CharacterQuest/CharacterQuestCharacterSelectPageUI";

    internal GameObject root = null!;
    internal CharacterSelectLoopList characterList = null!;
    internal DivisionLargeImage divisionImage = null!;
    internal NamePlate namePlate = null!;
    internal FilterButton filterButton = null!;
    internal GameObject imgGradation = null!;
    /// <summary>
    /// Built on the first read of OnClickCharacter. Switch drops the merged taps of the old
    /// pictures when a new set arrives, and Publish with RefCount keeps one upstream subscription
    /// until the last subscriber leaves.
    /// </summary>
    private IObservable<(CharacterQuestGroupDTO? Row, LoopCarouselItem<CharacterQuestGroupDTO> Item)>? _onClickCharacter;

    public CharacterSelectLoopList List => characterList;
    public NamePlate NamePlate => namePlate;
    public FilterButton FilterButton => filterButton;
    public DivisionLargeImage DivisionImage => divisionImage;
    public bool IsActive => root.ActiveSelf;

    /// <summary>
    /// Shown only on the iPad aspect; a shell without a canvas makes that comparison false and
    /// hides it.
    /// </summary>
    public GameObject Gradation => imgGradation;

    /// <param name="shell">the overlays whose canvases tell the screen's shape</param>
    public static CharacterQuestCharacterSelectPageView Create(ShellServices shell)
    {
        ArgumentNullException.ThrowIfNull(shell);
        var view = UICreator.CreatePage<CharacterQuestCharacterSelectPageView>(TemplatePath);
        // The taller screen shows more above and below the carousel: the shade keeps the pictures in front.
        view.imgGradation.SetActive(shell.Canvas?.UIAspect == AspectType.IPad);
        return view;
    }

    public void SetActive(bool active) => root.SetActive(active);

    public void SetData(CharacterQuestGroupDTO[] groups) => characterList.SetData(groups);

    public void SetActiveDivisionImage(bool active) => divisionImage.GameObject.SetActive(active);

    /// <summary>
    /// Writes only the id; whether the emblem is visible is switched apart, through
    /// SetActiveDivisionImage.
    /// </summary>
    public void SetDivisionImage(int divisionId) => divisionImage.divisionId.Value = divisionId;

    public void Scroll(int addIndex, bool immediate) => characterList.Scroll(addIndex, immediate);

    public void Scroll(CharacterQuestGroupDTO group, bool immediate) => characterList.Scroll(group, immediate);

    public void Scroll(CharacterSelectLoopListItem item, bool immediate) => characterList.Scroll(item, immediate);

    /// <summary>Taps on any picture, following the latest set of pictures; one subscription to the list is shared.</summary>
    public IObservable<(CharacterQuestGroupDTO? Row, LoopCarouselItem<CharacterQuestGroupDTO> Item)> OnClickCharacter =>
        _onClickCharacter ??= characterList.Items.Select(items => items.Select(i => i.OnClick).Merge()).Switch().Publish().RefCount();

    public IObservable<(CharacterQuestGroupDTO Row, CharacterSelectLoopListItem Item)> OnCenter => characterList.OnCenter;
    /// <summary>
    /// Nullable, so callers must allow for there being no centred picture.
    /// </summary>
    public (CharacterQuestGroupDTO Row, CharacterSelectLoopListItem Item)? CenterItem => characterList.CenterItem;
    public IObservable<Unit> OnScrollStart => characterList.OnScrollStart;
    public IObservable<Unit> OnClickFilter => filterButton.OnClick;

    /// <summary>
    /// Sets each part field declared with null!; a part added to the view needs its field set here
    /// too, or reading it gives null.
    /// </summary>
    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("CharacterQuestCharacterSelectPageUI", context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<CharacterQuestCharacterSelectPageView>();
        view.root = go;
        view.imgGradation = ViewFactory.Panel(go.Transform, "Gradation", new Color(0f, 0f, 0f, 0.35f), raycast: false);
        view.divisionImage = CharacterQuestLayout.DivisionEmblem(go.Transform);
        // The fourth argument is 480 + 20 = 500 and follows the card height if that changes.
        var scroll = LoopCarouselLayout.Build(go.Transform, "CharacterList", CharacterSelectLoopListItem.Spacing,
            CharacterSelectLoopListItem.CardSize.Y + 20, -20, CharacterSelectLoopListItem.Build);
        view.characterList = scroll.GameObject.AddComponent<CharacterSelectLoopList>();
        // The list sits on the scroll's own object, yet the reference is handed over explicitly.
        view.characterList.scroll = scroll;
        // This plate carries the new mark; the unit and quest pages build theirs without it.
        view.namePlate = CharacterQuestLayout.BottomLeftPlate(go.Transform, "NamePlate", withNew: true);
        view.filterButton = FilterButton.Build(go.Transform, new Vector2(-40, -110));
        return go;
    }
}
