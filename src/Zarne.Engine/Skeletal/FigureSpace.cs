namespace Zarne.Engine.Skeletal;

/// <summary>Where a figure is drawn: as a UI graphic in a canvas, or as a renderer in the world.</summary>
public enum FigureSpace { Canvas, World }
