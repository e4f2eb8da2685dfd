/*
 * Collects the types of the pages read, in order of first arrival, and tells whether a given one
 * is among them. Types are added but never removed.
 */
using Zoq.Common;

namespace Zarne.Player.Models;

/// <summary>The how-to-play pages the player has read.</summary>
public sealed class UserTutorialHowToPlay
{
    private readonly List<TutorialType> finishedReadTurorialTypes = new();

    public IReadOnlyList<TutorialType> FinishedReadTutorialTypes => finishedReadTurorialTypes;

    public void Update(IEnumerable<TUserTutorialHowToPlay>? records)
    {
        foreach (var record in records ?? []) Update(record);
    }

    public void Update(TUserTutorialHowToPlay? record)
    {
        if (record is null) return;
        var type = (TutorialType)record.TutorialType;
        // The check keeps each type once when its record arrives again.
        if (!finishedReadTurorialTypes.Contains(type)) finishedReadTurorialTypes.Add(type);
    }

    public bool IsRead(TutorialType tutorialType) => finishedReadTurorialTypes.Contains(tutorialType);
}
