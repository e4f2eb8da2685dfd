namespace Zarne.Scenario;

/// <summary>Gives one command its effect; receives the command's arguments after define substitution.</summary>
public delegate void CommandHandler(AdvCommandArgs args);
