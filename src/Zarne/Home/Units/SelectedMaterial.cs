using Zarne.Net;

namespace Zarne.Home.Units;

/// <summary>One picked kind of exp item and how many of it, as the level-up request lists it.</summary>
public sealed record SelectedMaterial(int Id, int Amount) : IItemModel;
