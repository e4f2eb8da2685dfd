/*
 * Shows the outcome of a finished ranking event in a popup that only displays what it is given.
 * BuildTemplate lays out the window and fills in the fixed title and captions, while Create asks
 * the popup service for an instance under TemplatePath. SetView then writes the three values that
 * vary, so it has to run before the popup has anything to show. The caller learns that the player
 * is done through OnClickConfirm.
 */
using System.Globalization;
using System.Numerics;
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.QuestSelect.EventQuest.UI;

/// <summary>An ended ranking event's result: its name, the player's final place and the points earned.</summary>
public sealed class EventRankingResultPopup : PopupBase
{
    public const string TemplatePath = "Prefabs/UI/QuestSelect/EventQuest/EventRankingResultPopup";
    public const string NoRank = "-";

    internal Text txtRankingName = null!, txtRank = null!, txtPoint = null!;
    internal ButtonEx btnConfirm = null!;

    public Text RankingName => txtRankingName;
    public Text Rank => txtRank;
    public Text Point => txtPoint;
    public ButtonEx BtnConfirm => btnConfirm;
    /// <summary>
    /// Merges the confirm button with the base popup's close event, so one subscription covers both
    /// ways out. Nothing limits it to a single value, so a subscriber that must react once has to
    /// take only the first.
    /// </summary>
    public IObservable<Unit> OnClickConfirm => btnConfirm.OnClickAsObservable().Merge(OnRaiseCloseEvent);

    public static EventRankingResultPopup Create(IPopups popups) => popups.CreatePopup<EventRankingResultPopup>(TemplatePath);

    /// <summary>A player without points has no place, whatever rank the answer carries.</summary>
    public void SetView(string rankingName, int currentRank, int currentPoint)
    {
        txtRankingName.Value = rankingName;
        txtRank.Value = RankText(currentRank, currentPoint);
        // The format groups thousands and still prints a digit for zero: 12345 becomes "12,345"
        // and 0 becomes "0", each followed by the unit word.
        txtPoint.Value = currentPoint.ToString("#,0", CultureInfo.InvariantCulture) + WordManager.GetWord("event_ranking_point_unit");
    }

    /// <summary>
    /// Points alone decide: rank 5 with 0 points gives "-", while rank 5 with 10 points puts "5"
    /// into the localized rank format.
    /// </summary>
    public static string RankText(int currentRank, int currentPoint) => currentPoint != 0
        ? WordManager.GetWordFormat("event_ranking_rank_unit", currentRank.ToString(CultureInfo.InvariantCulture))
        : NoRank;

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = PopupLayout.Root<EventRankingResultPopup>(context, "EventRankingResultPopup", new Vector2(680, 440), out var window);
        PopupLayout.TitleCloseButton(popup, window);
        popup.SetTitle(WordManager.GetWord("event_ranking_result_title"));
        popup.txtRankingName = ConfirmLayout.Line(window, "RankingName", 120, 26, 600);
        var panel = DetailLayout.Panel(window, "Result", new Vector2(600, 130), new Vector2(0, 20));
        DetailLayout.Value(panel, "RankLabel", new Vector2(-150, 30), 240).Value = WordManager.GetWord("event_ranking_result_rank");
        popup.txtRank = DetailLayout.Value(panel, "Rank", new Vector2(150, 30), 240, 30);
        DetailLayout.Value(panel, "PointLabel", new Vector2(-150, -30), 240).Value = WordManager.GetWord("event_ranking_result_point");
        popup.txtPoint = DetailLayout.Value(panel, "Point", new Vector2(150, -30), 240);
        popup.btnConfirm = PopupLayout.Button(window, "ConfirmButton", new Vector2(0, 60), PopupLayout.PositiveColor, out var label);
        label.Value = Constants.BUTTON_OK;
        return popup.GameObject;
    }
}
