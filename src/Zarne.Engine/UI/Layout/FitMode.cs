namespace Zarne.Engine.UI.Layout;

/// <summary>How a content-size fitter sizes one axis.</summary>
public enum FitMode { Unconstrained, MinSize, PreferredSize }
