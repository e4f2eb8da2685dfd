namespace Zarne.Quest;

/// <summary>The quest HUD as the states drive it; the scene's templates implement it.</summary>
public interface IQuestView
{
    /// <summary>Header, footer, item bar and battle HUD together (hidden while a scenario plays).</summary>
    void SetHudVisible(bool visible);

    /// <summary>The clear's look: header and footer off, item bar and enemy gauges hidden, warning vignette at 0.</summary>
    void CloseForClear();
}

/// <summary>Plays scenario scripts over the quest scene.</summary>
public interface IQuestScenarioPlayer
{
    /// <param name="showMenu">Whether the reader's menu is offered.</param>
    /// <param name="auto">The reader's auto mode.</param>
    /// <param name="onEnded">Runs when the scenario has ended.</param>
    /// <param name="onLoaded">Runs when the script has loaded and starts.</param>
    void Play(string script, bool showMenu, bool auto, Action onEnded, Action onLoaded);
}

/// <summary>The full-screen effects of the run.</summary>
public interface IQuestOverlayEffects
{
    /// <summary>The clear effect; emits once when it has played to its end.</summary>
    IObservable<System.Reactive.Unit> QuestClearEffect();
}

/// <summary>The run's music.</summary>
public interface IQuestSound
{
    void PlayBGM(string cueName);
}

/// <summary>The pause menu as the clear sees it.</summary>
public interface IQuestPauseMenu
{
    bool IsShown { get; }
    void Close();
}
