/*
 * Carries the widgets of one character's unit list and keeps a growing pool of buttons.
 * SetUnitQuests fills the pool from the rows and rebuilds the merged tap stream, so it must run
 * before OnClick is read. The character and division pictures are chosen by writing ids to their
 * components, and BuildTemplate assembles the fixed parts; the buttons are created later, as rows
 * need them.
 */
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;
using Zarne.Home.QuestSelect.CharacterQuest.Model;
using Zarne.Home.QuestSelect.UI;

namespace Zarne.Home.QuestSelect.CharacterQuest.UI;

/// <summary>One character's standing picture, plate and emblem beside the buttons of its units.</summary>
public sealed class CharacterQuestUnitSelectPageView : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/QuestSelect/CharacterQuest/CharacterQuestUnitSelectPageUI";
    public const string NotSetMessage = "チャプターがセットされていません";

    internal GameObject root = null!;
    internal NamePlate namePlate = null!;
    internal CharacterStandingImage characterStandingImage = null!;
    internal DivisionLargeImage divisionImage = null!;
    internal Transform buttonParent = null!;
    internal ScrollRect scroll = null!;
    /// <summary>
    /// Buttons are only added, never removed, so the count can exceed the rows now shown.
    /// </summary>
    internal readonly List<CharacterQuestUnitButton> buttons = new();
    private IObservable<int>? _onClick;

    public NamePlate NamePlate => namePlate;
    public IReadOnlyList<CharacterQuestUnitButton> Buttons => buttons;
    public CharacterStandingImage Standing => characterStandingImage;
    public DivisionLargeImage DivisionImage => divisionImage;
    public bool IsActive => root.ActiveSelf;

    public static CharacterQuestUnitSelectPageView Create() => UICreator.CreatePage<CharacterQuestUnitSelectPageView>(TemplatePath);

    public void SetActive(bool active) => root.SetActive(active);

    public void SetCharacter(int characterId) => characterStandingImage.characterId.Value = characterId;

    public void SetDivision(int divisionId) => divisionImage.divisionId.Value = divisionId;

    /// <summary>
    /// Before the first SetUnitQuests this logs an error and returns a stream that completes at
    /// once. After a fill with no rows it returns the merged stream without an error.
    /// </summary>
    public IObservable<int> OnClick
    {
        get
        {
            if (_onClick is not null) return _onClick;
            Log.Error(NotSetMessage);
            return Observable.Empty<int>();
        }
    }

    /// <summary>Fills the buttons in order, appending buttons when there are more rows than before.</summary>
    public void SetUnitQuests(IReadOnlyList<UnitQuestGroupDTO> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        // Hiding all first takes care of a shorter list: going from five rows to three leaves the
        // last two buttons hidden and ready for reuse.
        foreach (var button in buttons) button.SetActive(false);
        for (var i = 0; i < rows.Count; i++)
        {
            // At this point i equals the count, so the new button lands exactly at index i.
            if (i >= buttons.Count) buttons.Add(CharacterQuestUnitButton.Create(buttonParent));
            buttons[i].SetData(rows[i]);
            buttons[i].SetActive(true);
        }
        // Rebuilt on each fill, hidden buttons included. A subscription made earlier misses
        // buttons added since, so callers subscribe again after filling.
        _onClick = buttons.Select(b => b.OnClick).Merge();
        // Puts the list back at its top, where the normalised y is 1, so a reopened page does not
        // keep the old scroll position.
        scroll.SetNormalizedPositionDelay(new Vector2(0, 1), 1);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("CharacterQuestUnitSelectPageUI", context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<CharacterQuestUnitSelectPageView>();
        view.root = go;
        var standing = new GameObject("CharacterStanding", QuestListLayout.UnitParent(go.Transform), rectTransform: true);
        var srt = standing.RectTransform!;
        // Anchor and pivot at the bottom centre keep the foot of the picture in place if its size
        // changes.
        srt.AnchorMin = srt.AnchorMax = new Vector2(0.5f, 0);
        srt.Pivot = new Vector2(0.5f, 0);
        srt.SizeDelta = new Vector2(300, 600);
        standing.AddComponent<RawImage>().RaycastTarget = false;
        view.characterStandingImage = standing.AddComponent<CharacterStandingImage>();
        view.divisionImage = CharacterQuestLayout.DivisionEmblem(go.Transform);
        view.namePlate = CharacterQuestLayout.BottomLeftPlate(go.Transform, "NamePlate", withNew: false);
        // The out parameter is the transform under which SetUnitQuests creates its buttons; the
        // column takes its width from the button, 620.
        view.scroll = QuestListLayout.Column(go.Transform, "UnitList", CharacterQuestUnitButton.Size.X, out view.buttonParent);
        return go;
    }
}
