namespace Zarne.Engine.UI.Layout;

/// <summary>Takes its object out of its parent's layout group.</summary>
public interface ILayoutIgnorer
{
    bool IgnoreLayout { get; }
}
