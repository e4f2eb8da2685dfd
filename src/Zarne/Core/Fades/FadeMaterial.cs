using Zarne.Engine;

namespace Zarne;

/// <summary>How a cut-out graphic draws its covered part: its colour and the edge the cover grows from.</summary>
public sealed record FadeMaterial(string Name, Color Color, int FillOrigin);
