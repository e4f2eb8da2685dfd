/*
 * Carries one event's points, which UserEventList creates and overwrites.
 */
namespace Zarne.Player.Models;

public sealed class UserEvent
{
    public int EventId { get; internal set; }
    public int Point { get; internal set; }
    public int MaxPoint { get; internal set; }
}
