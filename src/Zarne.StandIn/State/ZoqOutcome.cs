using Zoq.Common;

namespace Zarne.StandIn.State;

/// <summary>What a dispatch call changed, or why it was refused; <see cref="NoFreeSlot"/> when every usable slot holds an offer.</summary>
public sealed class ZoqOutcome
{
    public string? Refusal { get; init; }
    public bool NoFreeSlot { get; init; }
    public List<TUserZoq> Offers { get; } = [];
    public List<TUserZoqPlaying> Slots { get; } = [];
    public int TodayCount { get; set; }
    public List<(int ResourceType, int ResourceId, int Amount)> Rewards { get; } = [];
    public bool GreatSuccess { get; set; }
    public UpdateResourceResult? Result { get; set; }
    public TUserCrystal? Crystal { get; set; }

    public static ZoqOutcome Refused(string why) => new() { Refusal = why };
}
