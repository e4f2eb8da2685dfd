using Zarne.Player;
using Zarne.Player.Models;

namespace Zarne.Home.Expedition;

/// <summary>What an expedition page shows of the player cache: offers, slots, the day's count and the listed offers.</summary>
public sealed class ExpeditionModel
{
    private readonly LocalUser user;

    public ExpeditionModel(LocalUser user)
    {
        this.user = user;
        Update();
    }

    public int SelectIndex { get; set; }
    public IReadOnlyList<UserZoqModel> OfferList { get; private set; } = [];
    public IReadOnlyList<UserZoqPlayingModel> ZoqPlayingList { get; private set; } = [];
    public int CurrentCount => user.UserExpedition.CurrentCount;
    public int MaxCount => user.UserExpedition.MaxCount;

    /// <summary>The open offers first, then those under way, each group in the cache's order.</summary>
    public IReadOnlyList<UserZoqModel> DisplayList =>
        OfferList.Where(o => o.State == (int)ExpeditionState.Offered).Concat(OfferList.Where(o => o.State == (int)ExpeditionState.Ing)).ToList();

    public void Update()
    {
        var expedition = user.UserExpedition;
        OfferList = expedition.UserZoqList.Values.ToList();
        ZoqPlayingList = expedition.UserZoqPlayingList.Values.ToList();
    }

    public UserZoqModel? Offer(int userZoqId) => OfferList.FirstOrDefault(o => o.UserZoqID == userZoqId);
}
