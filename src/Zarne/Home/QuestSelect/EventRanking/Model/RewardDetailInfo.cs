using Zarne.Player.Models;

namespace Zarne.Home.QuestSelect.EventRanking.Model;

/// <summary>One reward of a rank tier.</summary>
public sealed record RewardDetailInfo(int ResourceId, ResourceType Type, string Category, string RewardName, int Count, string NickName);
