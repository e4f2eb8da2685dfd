/*
 * Turns one event group and the current time into the state of a banner: period text, remaining
 * time and whether it can be tapped. SetData first handles a ranking event that is no longer
 * released, then a rotating event that is closed, then the ordinary case. Term picks the period
 * text from whichever dates exist, and SetLocked keeps the lock's three parts in step. The time is
 * computed once per call, so SetData must be called again to refresh it.
 */
using System.Globalization;
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Home.QuestSelect.EventQuest.Model;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.QuestSelect.EventQuest.UI;

/// <summary>The banner of a map or mini event: its picture, its period, the time left and, while closed, a lock.</summary>
public sealed class EventSelectMapButton : EventBannerButton
{
    public const string TemplatePath = "Prefabs/UI/QuestSelect/EventQuest/EventSelectMapButton";

    internal Text txtTerm = null!;
    internal GameObject imgLock = null!;
    internal GameObject goBlackCover = null!;

    public Text TxtTerm => txtTerm;
    public GameObject TimeLeft => timeLeft;
    public GameObject ImgLock => imgLock;
    public GameObject BlackCover => goBlackCover;

    public static EventSelectMapButton Create(Transform parent) => UICreator.Create<EventSelectMapButton>(TemplatePath, parent);

    public void SetData(EventQuestGroupDTO data, DateTime now)
    {
        SetBanner(data);
        if (data.IsRankingEvent && !data.IsRelease)
        {
            // the play period is over: a tap shows the ranking
            txtTerm.Value = WordManager.GetWord("event_ranking_ended_term");
            timeLeft.SetActive(true);
            txtTimeLeft.Value = WordManager.GetWord("event_ranking_ended");
            // This branch returns early, so it has to undo a lock left by an earlier SetData
            // itself; otherwise the banner would stay untappable.
            SetLocked(false);
            return;
        }
        // Only a rotating event is locked while closed. Any other unreleased event stays tappable.
        SetLocked(data.IsRotation && !data.IsRelease);
        txtTerm.Value = Term(data);
        if (data.EndAt is not { } end)
        {
            // With no end date there is nothing to count down to, so the timer is hidden and its
            // old text left alone.
            timeLeft.SetActive(false);
            return;
        }
        // A locked rotation hides its timer, though the text below is still written.
        timeLeft.SetActive(!(data.IsRotation && !data.IsRelease));
        txtTimeLeft.Value = EventSchedule.TimeLeft(end - now);
    }

    /// <summary>
    /// Cover, lock mark and button change together, so a banner that looks locked cannot be tapped.
    /// </summary>
    private void SetLocked(bool locked)
    {
        imgLock.SetActive(locked);
        goBlackCover.SetActive(locked);
        btn.Interactable = !locked;
    }

    private static string Term(EventQuestGroupDTO data)
    {
        var c = CultureInfo.InvariantCulture;
        // A rotation with both dates shows clock times only, such as "10:00" and "14:00". This
        // test must come before the general one below, which would also match and print dates.
        if (data.IsRotation && data.StartAt is { } s && data.EndAt is { } e)
            return WordManager.GetWordFormat("event_term_start_at_end_at", s.ToString("HH:mm", c), e.ToString("HH:mm", c));
        // A start of 5 March 2024 prints as "24/3/5"; the end also carries its time, as in "24/3/9
        // 23:59".
        if (data.StartAt is { } start && data.EndAt is { } end)
            return WordManager.GetWordFormat("event_term_start_at_end_at", start.ToString("yy/M/d", c), end.ToString("yy/M/d HH:mm", c));
        if (data.EndAt is { } only) return WordManager.GetWordFormat("event_term_end_at", only.ToString("yy/M/d HH:mm", c));
        // Reached when there is no end date, even if a start date is known.
        return WordManager.GetWord("event_term_empty");
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var b = BuildBanner<EventSelectMapButton>(context, "EventSelectMapButton", "Term", out var term);
        var go = b.root;
        b.txtTerm = term;
        b.goBlackCover = ViewFactory.Panel(go.Transform, "BlackCover", new Color(0, 0, 0, 0.6f), raycast: false);
        b.imgLock = Zarne.UI.Images.LockMark.Build(go.Transform, "Lock", new Vector2(72, 72), new Vector2(300, 40));
        b.goBlackCover.SetActive(false);
        b.imgLock.SetActive(false);
        return go;
    }
}
