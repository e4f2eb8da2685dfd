namespace Zarne.Engine.Core;

/// <summary>Where in a frame a registered hook runs, in this order.</summary>
public enum FramePhase
{
    /// <summary>After input and events, before any Update.</summary>
    BeforeUpdate,
    /// <summary>After every behaviour's Update.</summary>
    Update,
    /// <summary>After every behaviour's LateUpdate.</summary>
    LateUpdate,
    /// <summary>After every behaviour's AfterUpdate.</summary>
    AfterUpdate,
    /// <summary>Layout of the UI before it is drawn.</summary>
    Layout,
    /// <summary>After the UI is drawn, before the frame is presented (screenshots read the frame here).</summary>
    AfterRender,
    /// <summary>After end-of-frame destruction.</summary>
    EndOfFrame,
}
