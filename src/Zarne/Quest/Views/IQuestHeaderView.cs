using System.Reactive;

namespace Zarne.Quest.Views;

/// <summary>The top bar: auto and speed switches, pause, drop count, time, warning and wave progress.</summary>
public interface IQuestHeaderView
{
    IOnOffButtonView AutoButton { get; }
    IOnOffButtonView GameSpeedButton { get; }
    IObservable<Unit> PauseButtonOnClickAsObservable { get; }
    IWarningView Warning { get; }
    void SetActive(bool active);
    void SetItemDropText(int count);
    void SetTimeElapsedText(float seconds);
    void SetDefaultRightUIActive(bool active);
    void SetTutorialRightUIActive(bool active);
    void InitializeWaveProgress(int waveCount);
    /// <summary>The number of the wave now entered, counted along the longest path.</summary>
    void SetWaveProgress(int wave);
}

/// <summary>A button with an on and an off look.</summary>
public interface IOnOffButtonView
{
    IObservable<Unit> OnClickAsObservable { get; }
    void SetImage(bool on);
}

/// <summary>The warning gauge, its level picture and the vignette.</summary>
public interface IWarningView
{
    void SetGaugeAmount(float normalized);
    void SetImage(int level);
    void SetWarningVignette(int level);
    void PlayLvUp();
    void PlayLvDown();
}
