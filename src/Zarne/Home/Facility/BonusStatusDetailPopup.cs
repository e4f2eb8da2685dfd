/*
 * Shows the bonuses of a friendship as titled sections stacked in a scroll area. BuildTemplate
 * assembles the window once as a template and fills the internal fields; Create makes a popup from
 * it, and SetCurrentBonusStatus must then be called to give it content. Each section is placed
 * under those already listed, so the order of the SetStatusDetail calls is the order on screen.
 */
using System.Globalization;
using System.Numerics;
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;
using Zarne.Player.Models;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Facility;

/// <summary>The bonus table of a friendship: the total bonus now, then what each coming level adds and the scenario it unlocks.</summary>
public sealed class BonusStatusDetailPopup : PopupBase
{
    public const string TemplatePath = "Prefabs/UI/Facility/Friendship/BonusStatusDetailPopup";
    private static readonly string[] StatusWords = ["hp", "attack", "defense", "speed", "search"];

    internal Button btnConfirm = null!;
    internal Text txtConfirm = null!;
    internal RectTransform contentParent = null!;
    private readonly List<StatusPopupDetailContent> sections = new();

    public Button BtnConfirm => btnConfirm;
    public IReadOnlyList<StatusPopupDetailContent> Sections => sections;

    /// <summary>
    /// The OK button and the inherited close event arrive as one stream, so a subscriber handles
    /// both ways out alike.
    /// </summary>
    public IObservable<Unit> OnConfirm => btnConfirm.OnClickAsObservable().Merge(OnRaiseCloseEvent);

    public static BonusStatusDetailPopup Create(IPopups popups) => popups.CreatePopup<BonusStatusDetailPopup>(TemplatePath);

    /// <summary>
    /// Meant for a fresh popup, as sections are added to the list and none are removed. Of advDict
    /// only the keys count here: a level found among them gets the scenario line.
    /// </summary>
    public void SetCurrentBonusStatus(Parameter currentBonus, IReadOnlyList<(int lv, int[] values)> nextLvupBonus, IReadOnlyDictionary<int, int> advDict)
    {
        SetStatusDetail(WordManager.GetWord("friendship_current_bonus_status"),
            [currentBonus.hp, currentBonus.attack, currentBonus.defense, currentBonus.speed, currentBonus.search], scenarioLine: false);
        foreach (var (lv, values) in nextLvupBonus)
            SetStatusDetail(WordManager.GetWordFormat("friendship_next_release_bonus_status", lv), values, advDict.ContainsKey(lv));
        // Comes after the last section, since the scroll content must be as tall as the whole
        // stack; the width is kept.
        contentParent.SizeDelta = new Vector2(contentParent.SizeDelta.X, sections.Sum(s => s.Height + StatusPopupDetailContent.Spacing));
    }

    private void SetStatusDetail(string title, IReadOnlyList<int> values, bool scenarioLine)
    {
        // A level that adds nothing gets no section unless it unlocks a scenario. An empty list
        // counts as all zero.
        if (values.All(v => v == 0) && !scenarioLine) return;
        var section = StatusPopupDetailContent.Create(contentParent.Transform);
        // The new section is not in the list yet, so the sum covers only those above it: with
        // heights 100 and 60 and a spacing of 10, it starts at -180.
        section.GameObject.RectTransform!.AnchoredPosition = new Vector2(0, -sections.Sum(s => s.Height + StatusPopupDetailContent.Spacing));
        section.SetTitle(title);
        for (int i = 0; i < values.Count; i++)
        {
            // The position in the list picks the word, so zeros are skipped but not removed: 0, 5,
            // 0, 0, 0 gives one line, the attack word and 5.
            if (values[i] == 0) continue;
            var name = i < StatusWords.Length ? WordManager.GetWord(StatusWords[i]) : string.Empty;
            section.AddLine(name + values[i].ToString(CultureInfo.InvariantCulture));
        }
        if (scenarioLine) section.AddLine(WordManager.GetWord("friendship_release_adv"));
        sections.Add(section);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = PopupLayout.Root<BonusStatusDetailPopup>(context, "BonusStatusDetailPopup", new Vector2(700, 640), out var window);
        popup.SetTitle(WordManager.GetWord("friendship_bonus_status_title"));
        PopupLayout.TitleCloseButton(popup, window);
        ScrollAreaLayout.Vertical(window, new Vector2(640, 440), new Vector2(0, 10), null, out var rt);
        popup.contentParent = rt;
        popup.btnConfirm = ConfirmLayout.PlainButton(window, "ConfirmButton", new Vector2(0, 50), PopupLayout.PositiveColor, out popup.txtConfirm);
        popup.txtConfirm.Value = Constants.BUTTON_OK;
        return popup.GameObject;
    }
}
