using System.Reactive.Linq;
using Zarne.Net;

namespace Zarne.Home.Gacha;

/// <summary>The draw's calls through the request queue, whose status routing shows its own dialogs.</summary>
public sealed class GachaDrawRequests : IGachaDrawRequests
{
    public IObservable<(ResStatusCode Status, Zoq.Gacha.ResponseDraw Response)> Draw(int gachaId, int detailId, int step, bool isExchangeCrystal) =>
        API.GachaDraw(gachaId, detailId, step, isExchangeCrystal).Select(r => (r.ResponseStatusCode, r.Response));

    public IObservable<(ResStatusCode Status, Zoq.Tutorial.ResponseDrawGacha Response)> TutorialDraw() =>
        API.TutorialDrawGacha().Take(1).Select(r => (r.ResponseStatusCode, r.Response));
}
