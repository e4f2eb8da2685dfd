using Zoq.Common;

namespace Zarne.StandIn.Rules;

/// <summary>What one accepted draw did: the prizes in order, the extras, and what changed in the holdings.</summary>
public sealed class GachaDraw
{
    public List<Resource> Prizes { get; } = [];
    public List<Resource> Omakes { get; } = [];
    public List<int> NewUnitIds { get; } = [];
    public List<int> ReplacedUnitIds { get; } = [];
    public HashSet<int> ChangedItemIds { get; } = [];
    public TUserGachaNormal? Normal { get; set; }
    public TUserGachaNormalDetail? NormalDetail { get; set; }
    public TUserGachaStepup? Stepup { get; set; }

    /// <summary>Why the draw was refused; empty for an accepted draw.</summary>
    public string Refusal { get; init; } = string.Empty;

    public static GachaDraw Refused(string why) => new() { Refusal = why };
}
