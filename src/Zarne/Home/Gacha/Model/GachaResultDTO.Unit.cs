using Zarne.Player.Models;
using Zoq.Common;

namespace Zarne.Home.Gacha.Model;

public sealed partial class GachaResultDTO
{
    /// <summary>One drawn unit: new, or a duplicate with the items given in its place.</summary>
    public sealed class Unit
    {
        public Unit(Resource reward, bool isReplaced, int effectType)
        {
            ArgumentNullException.ThrowIfNull(reward);
            UnitId = reward.ResourceId;
            ResourcePair = new ResourcePair(reward);
            MasterUnit = Master.Unit.Get(UnitId);
            IsReplaced = isReplaced;
            EffectType = effectType;
            if (isReplaced)
            {
                ReplacedResources = Master.ResourceReplace.Gets((int)ResourceType.Unit, UnitId)
                    .Select(r => new ResourcePair(ResourceType.Item, r.replace_item_id, r.replace_amount, 0)).ToArray();
            }
        }

        public int UnitId { get; }
        public ResourcePair ResourcePair { get; }
        public Master.Unit? MasterUnit { get; }
        public bool IsReplaced { get; }
        /// <summary>The items given instead of a duplicate; none for a new unit.</summary>
        public IReadOnlyList<ResourcePair>? ReplacedResources { get; }
        public int EffectType { get; }
    }
}
