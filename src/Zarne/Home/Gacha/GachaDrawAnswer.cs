using Zarne.Home.Gacha.Model;
using Zarne.Net;
using Zarne.Player;

namespace Zarne.Home.Gacha;

/// <summary>
/// The server's answer to a draw, not yet taken over: its status, and the step that takes a success into the player's
/// state and the lottery models and builds the draw's result from the units held before.
/// </summary>
public sealed record GachaDrawAnswer(ResStatusCode Status, Func<LocalUser, GachaModelProvider, int[], GachaResultDTO> TakeOver)
{
    /// <summary>The "gacha/draw" answer of a normal or step-up lottery: the player's state, then the lottery models, then the result.</summary>
    public static GachaDrawAnswer OfDraw(ResStatusCode status, Zoq.Gacha.ResponseDraw response)
    {
        ArgumentNullException.ThrowIfNull(response);
        return new(status, (user, models, before) =>
        {
            user.UpdateResource(response.UpdateResourceResult);
            models.Update(response);
            return new GachaResultDTO(response.DrawResultList, response.OmakeList, before, response.Effect1, response.Effect2, response.Effect3List);
        });
    }
}
