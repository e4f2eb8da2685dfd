using Zarne.Net;

namespace Zarne.Home.Gacha;

/// <summary>The draw's two calls; a test answers them itself.</summary>
public interface IGachaDrawRequests
{
    /// <summary>"gacha/draw": the option of a normal lottery or the step of a step-up lottery.</summary>
    IObservable<(ResStatusCode Status, Zoq.Gacha.ResponseDraw Response)> Draw(int gachaId, int detailId, int step, bool isExchangeCrystal);

    /// <summary>"tutorial/draw_gacha", with an empty body.</summary>
    IObservable<(ResStatusCode Status, Zoq.Tutorial.ResponseDrawGacha Response)> TutorialDraw();
}
