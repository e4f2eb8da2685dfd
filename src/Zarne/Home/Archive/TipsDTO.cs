namespace Zarne.ScenarioArchive;

/// <summary>One tip of the Tips tab; <paramref name="isOpen"/> when the player has seen it.</summary>
public sealed record TipsDTO(int tipsId, string image, string title, bool isOpen);
