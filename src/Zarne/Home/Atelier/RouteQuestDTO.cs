namespace Zarne.Home.Atelier;

/// <summary>One quest that drops a material, with its category and the two lines of its row.</summary>
public sealed record RouteQuestDTO(int resourceId, int questId, int questCategory, string title1, string title2);
