namespace Zarne;

/// <summary>The sound effects of the user interface; each member's name is the name of its cue.</summary>
public enum SE
{
    /// <summary>Names no cue: a control set to it plays nothing.</summary>
    Mute = -2,

    /// <summary>Names no cue: a control set to it plays <see cref="Click"/>.</summary>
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
