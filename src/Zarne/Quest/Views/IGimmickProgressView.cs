namespace Zarne.Quest.Views;

/// <summary>The gimmick's race of two bars over the acting unit, with its item button.</summary>
public interface IGimmickProgressView
{
    /// <summary>The easing curves an attempt picks one of (time share 0 to 1 → bar share).</summary>
    IReadOnlyList<Func<float, float>> Curves { get; }
    /// <summary>Shows the bar over the unit's head point.</summary>
    void Show(MyBuddy actingUnit);
    void Hide();
    /// <summary>Both gauges as fills (a full bar is 0.75); the warning look while progress is behind the limit.</summary>
    void SetGauges(float progress, float limit, bool warning);
    /// <summary>Ends the analysing look as a success or a failure.</summary>
    void ExitAnalyzing(bool success);
    IQuestItemButtonView ItemButton { get; }
    void SetItemButtonActive(bool active);
}
