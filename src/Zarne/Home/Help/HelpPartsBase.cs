namespace Zarne.Home.Help;

/// <summary>The base of the parts of a help item's body.</summary>
public abstract class HelpPartsBase : BodyPartsBase;
