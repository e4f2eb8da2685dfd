/*
 * Pairs an emblem id with its obtained time, both fixed at construction.
 */
namespace Zarne.Player.Models;

public sealed class UserEmblem
{
    public UserEmblem(int emblemId, int obtainedTime)
    {
        EmblemID = emblemId;
        ObtainedTime = obtainedTime;
    }

    public int EmblemID { get; }
    public int ObtainedTime { get; }
}
