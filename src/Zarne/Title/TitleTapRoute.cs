namespace Zarne.Title;

/// <summary>Where one tap on the title leads.</summary>
public enum TitleTapRoute
{
    Tutorial,
    ResumeQuest,
    Download,
    Home,
}

public static class TitleTapDecision
{
    /// <summary>
    /// The tutorial comes before everything: a player in it is asked about neither an interrupted quest
    /// nor downloads. Then the quest left unfinished, then the content that must be present, then home.
    /// </summary>
    public static TitleTapRoute Decide(bool tutorialEnded, bool canReturnQuest, int mustBundleCount, int mustCueSheetCount)
    {
        if (!tutorialEnded) return TitleTapRoute.Tutorial;
        if (canReturnQuest) return TitleTapRoute.ResumeQuest;
        if (mustBundleCount + mustCueSheetCount > 0) return TitleTapRoute.Download;
        return TitleTapRoute.Home;
    }
}
