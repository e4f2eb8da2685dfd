namespace Zarne.Navigation;

/// <summary>The notice page over the title; <see cref="OnClose"/> runs when the player leaves it.</summary>
public sealed record TitleNoticeRequest(Action OnClose);
