/*
 * Holds the archive story list screen, which has two layouts: the list at full size under its
 * caption plate, or a smaller list shifted right with a side area next to it. BuildTemplate
 * assembles the object tree and fills the internal fields, and Create makes a page from the
 * template path and leaves it hidden. ShowCharacter and LoadUnit enter the side layout through
 * ShowSide and then choose between the picture and the tappable figure, while HideSide returns to
 * the plain layout. SetUnitName changes only plates and division, so a page pairs it with
 * LoadUnit.
 */
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Home.QuestSelect.CharacterQuest.UI;
using Zarne.Home.QuestSelect.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Archive;

/// <summary>
/// The screen of one archive story list: a caption over the rows, or for a character's stories the character
/// standing beside them (its picture, or a unit's figure that speaks when tapped) with its name plate and division.
/// </summary>
public sealed class ArchiveStoryView : ViewBase
{
    public const string TemplatePath = "Prefabs/UI/ScenarioArchive/ArchiveStoryView";
    /// <summary>
    /// Anchored positions of the list in the two layouts; going beside a figure moves it 260 units
    /// right (from -60 to 200) at the same height.
    /// </summary>
    private static readonly Vector2 ListHome = new(-60, -60), ListBeside = new(200, -60);
    private const float ListBesideScale = 0.8f;

    internal Text txtCaption = null!;
    internal GameObject captionPlate = null!;
    private static readonly Color CaptionPlateColor = new(0.06f, 0.08f, 0.13f, 0.88f);
    internal ArchiveListView list = null!;
    internal GameObject side = null!;
    internal Transform unitParent = null!;
    internal CharacterStandingImage characterStandingImage = null!;
    internal DivisionLargeImage divisionImage = null!;
    internal NamePlate namePlateSingle = null!, namePlateWithNickname = null!;
    internal ButtonEx btnUnit = null!;
    /// <summary>
    /// Null until a figure has been loaded. It is kept between openings, so hiding the side or
    /// showing a character only deactivates it.
    /// </summary>
    internal StandingUnit? standingUnit;

    public Text TxtCaption => txtCaption;
    public ArchiveListView List => list;
    public bool IsSideShown => side.ActiveSelf;
    public CharacterStandingImage Standing => characterStandingImage;
    public DivisionLargeImage DivisionImage => divisionImage;
    public NamePlate NamePlateSingle => namePlateSingle;
    public NamePlate NamePlateWithNickname => namePlateWithNickname;
    public StandingUnit? StandingUnit => standingUnit;
    public ButtonEx BtnUnit => btnUnit;
    public IObservable<System.Reactive.Unit> OnClickUnit => btnUnit.OnClickAsObservable();

    public static ArchiveStoryView Create()
    {
        // The page is hidden at once, because callers create it while still preparing and show it
        // only when they open.
        var view = UICreator.CreatePage<ArchiveStoryView>(TemplatePath);
        view.Hide();
        return view;
    }

    /// <summary>The plain list under its caption.</summary>
    public void HideSide()
    {
        // The figure, plates and division sit under the side object, so this one switch hides them
        // together without touching their own active flags.
        side.SetActive(false);
        captionPlate.SetActive(true);
        PlaceList(beside: false);
    }

    /// <summary>The character's standing picture, its name and code name, and its division beside the list.</summary>
    public void ShowCharacter(Zarne.Master.Character? character)
    {
        ShowSide();
        characterStandingImage.GameObject.SetActive(true);
        btnUnit.GameObject.SetActive(false);
        // The figure is switched off but not dropped; LoadUnit switches it on again when its load
        // emits.
        standingUnit?.GameObject.SetActive(false);
        // A missing character sets id 0 here and for the division, and empty names below, so
        // nothing of the previously shown character stays in these values.
        characterStandingImage.characterId.Value = character?.character_id ?? 0;
        divisionImage.divisionId.Value = character?.division_id ?? 0;
        namePlateWithNickname.SetActive(true);
        namePlateSingle.SetActive(false);
        namePlateWithNickname.SetName(character?.name ?? string.Empty, character?.code_name ?? string.Empty);
    }

    /// <summary>The unit's standing figure beside the list; emits once the figure is in place (or the unit has none).</summary>
    public IObservable<System.Reactive.Unit> LoadUnit(int unitId, IRandom random)
    {
        ShowSide();
        characterStandingImage.GameObject.SetActive(false);
        btnUnit.GameObject.SetActive(true);
        // The field goes in by ref so that the loader can replace the figure, and the callback
        // reads the field only when a value arrives. The activation hangs on Do, so it happens
        // only if the caller subscribes.
        return PageFigure.Load(ref standingUnit, unitParent, unitId, random).Do(_ => standingUnit?.GameObject.SetActive(true));
    }

    /// <summary>The unit's name with its nickname (a unit's own stories), or its name alone; and its character's division.</summary>
    public void SetUnitName(Zarne.Master.Unit? unit, bool withNickname)
    {
        var name = unit is null ? string.Empty : Zarne.Home.Profile.ProfileView.DisplayName(unit);
        // The two plates are switched as opposites, so exactly one is active and only that one
        // gets the new name.
        namePlateWithNickname.SetActive(withNickname);
        namePlateSingle.SetActive(!withNickname);
        if (withNickname) namePlateWithNickname.SetName(name, unit?.nickname ?? string.Empty);
        else namePlateSingle.SetName(name, string.Empty);
        // A missing unit looks up character 0, and a character that is not found gives division 0.
        divisionImage.divisionId.Value = Zarne.Master.Character.Get(unit?.character_id ?? 0)?.division_id ?? 0;
    }

    private void ShowSide()
    {
        side.SetActive(true);
        captionPlate.SetActive(false);
        PlaceList(beside: true);
    }

    private void PlaceList(bool beside)
    {
        // Position and scale are both written on each call, so switching layouts back and forth
        // never accumulates. Beside a figure the 500 high list covers 500 * 0.8 = 400 units.
        var rt = list.GameObject.RectTransform!;
        rt.AnchoredPosition = beside ? ListBeside : ListHome;
        var scale = beside ? ListBesideScale : 1f;
        rt.LocalScale = new Vector3(scale, scale, 1);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("ArchiveStoryView", context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<ArchiveStoryView>();
        // The caption stands on a plate as wide as the rows: the room's window art behind it is pale.
        view.captionPlate = ViewFactory.Box(go.Transform, "CaptionPlate", new Vector2(ArchiveRowView.Width, 50), new Vector2(-60, 250), CaptionPlateColor,
            raycast: false);
        view.txtCaption = ViewFactory.Label(view.captionPlate.Transform, "Caption", 28, Color.White, TextAnchor.MiddleLeft);
        view.txtCaption.RectTransform.Stretch(16, 0, 16, 0);
        view.side = new GameObject("Side", go.Transform, rectTransform: true);
        view.side.RectTransform!.Stretch();
        view.unitParent = QuestListLayout.UnitParent(view.side.Transform);
        var standing = new GameObject("CharacterStanding", view.unitParent, rectTransform: true);
        var srt = standing.RectTransform!;
        // Anchors and pivot share the bottom centre, so the 300 by 600 picture stands on its
        // parent's lower edge and extends upwards.
        srt.AnchorMin = srt.AnchorMax = new Vector2(0.5f, 0);
        srt.Pivot = new Vector2(0.5f, 0);
        srt.SizeDelta = new Vector2(300, 600);
        // The picture is no raycast target, so it does not catch taps itself.
        standing.AddComponent<Zarne.Engine.UI.RawImage>().RaycastTarget = false;
        view.characterStandingImage = standing.AddComponent<CharacterStandingImage>();
        view.btnUnit = QuestListLayout.UnitButton(view.unitParent);
        view.divisionImage = CharacterQuestLayout.DivisionEmblem(view.side.Transform);
        view.namePlateSingle = CharacterQuestLayout.BottomLeftPlate(view.side.Transform, "NamePlateSingle", withNew: false);
        view.namePlateWithNickname = CharacterQuestLayout.BottomLeftPlate(view.side.Transform, "NamePlateWithNickname", withNew: false);
        // The side starts inactive while the list is built at ListHome, so the template begins in
        // the plain layout.
        view.side.SetActive(false);
        view.list = ArchiveListView.Build(go.Transform, "List", new Vector2(ArchiveRowView.Width + 20, 500), ListHome);
        return go;
    }
}
