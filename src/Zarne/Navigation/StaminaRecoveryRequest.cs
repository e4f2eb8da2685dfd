namespace Zarne.Navigation;

/// <summary>The stamina recovery, with the stamina the player lacks for what they tried (null when they chose it).</summary>
public sealed record StaminaRecoveryRequest(int? NeedStamina = null);
