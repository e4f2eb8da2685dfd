using System.Reactive;

namespace Zarne.Quest;

/// <summary>Plays scenario scripts over the quest scene.</summary>
public interface IQuestScenarioPlayer
{
    /// <param name="showMenu">Whether the reader's menu is offered.</param>
    /// <param name="auto">The reader's auto mode.</param>
    /// <param name="onEnded">Runs when the scenario has ended.</param>
    /// <param name="onLoaded">Runs when the script has loaded and starts.</param>
    void Play(string script, bool showMenu, bool auto, Action onEnded, Action onLoaded);
}

/// <summary>The full-screen effects of the run; each stream emits once when its effect has played to its end.</summary>
public interface IQuestOverlayEffects
{
    /// <param name="onStartPoint">Runs at the effect's start point, where the run moves on.</param>
    IObservable<Unit> QuestStartEffect(Action onStartPoint);
    IObservable<Unit> QuestClearEffect();
    IObservable<Unit> QuestFailedEffect();
    /// <summary>The battle transition: <paramref name="onFadeOut"/> when the screen is covered, <paramref name="onFadeIn"/> when it is uncovered.</summary>
    IObservable<Unit> BattleTransitionEffect(Action onFadeOut, Action onFadeIn);
    /// <summary>The battle transition of a failed gimmick's guard battle, in place of the fade.</summary>
    IObservable<Unit> GimmickFailedBattleCutIn(Action onFadeOut, Action onFadeIn);
    /// <summary>The cut-in of a gimmick released with an item: the character's attack face, disguised when the release is one.</summary>
    IObservable<Unit> GimmickReleaseCutIn(int characterId, bool isDisguised);
}

/// <summary>The run's music and sounds.</summary>
public interface IQuestSound
{
    void PlayBGM(string cueName);
    void StopBGMAll();
    string? GetCurrentBGMCueName();
    Zarne.Engine.Audio.Playback PlaySE(string cueName);
    void PlaySE(SE se);
    void StopSEAll();
}

/// <summary>The pause menu as the clear sees it.</summary>
public interface IQuestPauseMenu
{
    bool IsShown { get; }
    void Close();
}

/// <summary>The popup stack, the purchase screen and the quest camera as the start state uses them.</summary>
public interface IQuestScreens
{
    void OpenRetryPopup();
    void CloseLatestPopup();
    void OpenPurchase();
    void InitCameraPosition(int actionId);
    IHowToPlayPopupView CreateHowToPlayPopup();
    /// <summary>The result pages of a cleared run.</summary>
    IQuestResultView CreateResultView();
}

/// <summary>The how-to-play pages of an event or tutorial step.</summary>
public interface IHowToPlayPopupView
{
    void SetData(int howToPlayId);
    /// <summary>Opens it through the popup stack.</summary>
    void Open();
    IObservable<Unit> OnCloseAsObservable { get; }
}
