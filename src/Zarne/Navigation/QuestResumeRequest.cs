namespace Zarne.Navigation;

/// <summary>Asks whether to resume the unfinished quest; <see cref="OnDecline"/> runs when the player declines.</summary>
public sealed record QuestResumeRequest(Action OnDecline);
