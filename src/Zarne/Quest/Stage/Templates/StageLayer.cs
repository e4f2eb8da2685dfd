namespace Zarne.Quest.Stage.Templates;

/// <summary>The drawing order of a stage layer: far layers first, the foreground over the figures.</summary>
public enum StageLayer
{
    Background2 = -400,
    Background1 = -300,
    Middleground = -200,
    Foreground = 100,
}
