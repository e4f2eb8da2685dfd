namespace Zarne.Engine.Core;

/// <summary>The base of game scripts: a behaviour with hooks and routines.</summary>
public abstract class MonoBehaviour : Behaviour
{
}
