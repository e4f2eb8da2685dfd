namespace Zarne.StandIn.State;

/// <summary>The quest a player has open: started and not yet cleared, failed or given up; 0 for no support player.</summary>
public sealed record QuestRun(int QuestId, int DeckNo, string Token, string StartAt, int FriendUserId = 0);
