namespace Zarne.Engine.Input;

/// <summary>Marks components that receive events from the event system.</summary>
public interface IEventSystemHandler { }
