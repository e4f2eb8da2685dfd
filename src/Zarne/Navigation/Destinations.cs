using System.Reactive;
using Zarne.Player.Models;

namespace Zarne.Navigation;

/// <summary>Every place one feature opens for another; a feature's registration connects the ones it owns.</summary>
public static class Destinations
{
    public static readonly Destination<Unit> CrystalPurchase = new("the crystal purchase");
    public static readonly Destination<Unit> Shop = new("the shop");
    public static readonly Destination<Unit> WeaponSale = new("the weapon sale");
    public static readonly Destination<StaminaRecoveryRequest> StaminaRecovery = new("the stamina recovery");
    public static readonly Destination<ProfileRequest> Profile = new("the profile");

    /// <summary>A home page by its type, with its data; the live home scene connects it.</summary>
    public static readonly Destination<HomePageRequest> HomePage = new("the home page");

    public static readonly Destination<ScenarioRequest> Scenario = new("the scenario");

    /// <summary>The question whether to resume a quest left unfinished; openable only while there is one.</summary>
    public static readonly Destination<QuestResumeRequest> QuestResume = new("the quest resume");

    public static readonly Destination<TutorialStatus> Tutorial = new("the tutorial");

    /// <summary>The notice page over the title; the request's action runs when the player leaves it.</summary>
    public static readonly Destination<TitleNoticeRequest> TitleNotice = new("the notice page");
}
