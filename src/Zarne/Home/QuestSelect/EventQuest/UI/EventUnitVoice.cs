using Zarne.Home.QuestSelect.UI;

namespace Zarne.Home.QuestSelect.EventQuest.UI;

/// <summary>The line of an event's standing unit on a tap, with lip sync until it ends; a second tap starts it again.</summary>
internal sealed class EventUnitVoice(ShellServices shell)
{
    public const int EventCategory = 4;
    private readonly UnitTalkVoice voice = new(shell);

    /// <summary>Plays the event's line; the returned watch stops the lip sync and the voice when disposed or ended.</summary>
    public IDisposable Play(Zarne.Engine.Core.MonoBehaviour view, StandingUnit? figure, int eventId) => voice.Play(view, figure, EventCategory, eventId);

    /// <summary>Registers the event's cue sheet; a sheet the content lacks is ignored.</summary>
    public IObservable<System.Reactive.Unit> LoadSheet(int eventId) => voice.LoadSheet(EventCategory, eventId);
}
