namespace Zarne.Engine.Particles;

/// <summary>Local: particles move with the emitter. World: they stay where they were emitted.</summary>
public enum SimulationSpace { Local, World }
