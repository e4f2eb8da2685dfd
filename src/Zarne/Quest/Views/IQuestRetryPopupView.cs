/*
 * Contract for a yes-or-no offer: Set takes its type and resource figures, and the answers arrive
 * as click streams.
 */
using System.Reactive;

namespace Zarne.Quest.Views;

public enum QuestRetryType
{
    Result = 0,
    Failed = 1,
}

/// <summary>The continue offer after a total defeat.</summary>
public interface IQuestRetryPopupView
{
    void Set(QuestRetryType type, int resourceType, int current, int use, int max);
    IObservable<Unit> YesButtonOnClickAsObservable { get; }
    IObservable<Unit> NoButtonOnClickAsObservable { get; }
}
