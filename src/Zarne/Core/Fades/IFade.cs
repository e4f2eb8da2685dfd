namespace Zarne;

/// <summary>A target whose cut-out range a fade driver moves: 0 uncovered, 1 covered.</summary>
public interface IFade
{
    float Range { get; set; }
}
