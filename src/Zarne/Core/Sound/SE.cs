namespace Zarne;

/// <summary>The common sound effects; each member's name is the name of its cue.</summary>
public enum SE
{
    Mute = -2,
    Default = -1,
    Click = 0,
    Cancel = 1,
    TabChange = 2,
    MenuOpen = 3,
    MenuClose = 4,
    Disabled = 5,
    PopupOpen = 6,
    Checked = 7,
    NodeOpen = 8,
}
