namespace Zarne.Home.Info.Parts;

/// <summary>The base of the parts of a notice body.</summary>
public abstract class InfoPartsBase : BodyPartsBase;
