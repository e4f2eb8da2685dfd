namespace Zarne.Engine.Particles.Components;

/// <summary>What stopping a particle system does to the particles already out.</summary>
public enum ParticleSystemStopBehavior { StopEmitting, StopEmittingAndClear }
