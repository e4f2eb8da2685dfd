/*
 * Holds one owned background's id and obtained time, both copied from its record at construction
 * and on every Update.
 */
using Zoq.Common;

namespace Zarne.Player.Models;

public sealed class UserHomeBackgroundModel
{
    public UserHomeBackgroundModel(TUserBackground record) => Update(record);

    public int bgId { get; private set; }
    public int ObtainedTime { get; private set; }

    public void Update(TUserBackground record)
    {
        bgId = record.BackgroundId;
        ObtainedTime = record.ObtainedTime;
    }
}
