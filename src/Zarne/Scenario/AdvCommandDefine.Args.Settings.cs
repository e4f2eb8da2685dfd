// Argument records: one private field "_" + attribute name per argument, filled by name.
#pragma warning disable IDE1006, CS0649, CS8981
namespace Zarne.Scenario;

public static partial class AdvCommandDefine
{
    /// <summary>
    /// Names are matched with their case, so the attribute must be written as Character; character
    /// would fill nothing and leave the path null.
    /// </summary>
    public sealed class ResourcePath : AdvCommandArgs
    {
        private string? _Character;
        private string? _Background;
        private string? _ItemIcon;
        private string? _CharFaceIcon;
        private string? _Still;
        private string? _AnimSS;
        public string? Character => _Character;
        public string? Background => _Background;
        public string? ItemIcon => _ItemIcon;
        public string? CharFaceIcon => _CharFaceIcon;
        public string? Still => _Still;
        public string? AnimSS => _AnimSS;
    }

    /// <summary>
    /// All three texts stay null when not written, so a reader can tell a missing attribute from an
    /// empty one.
    /// </summary>
    public sealed class CharSetting : AdvCommandArgs
    {
        private string? _char_name;
        private string? _icon_id;
        private string? _icon_bg;
        public string? char_name => _char_name;
        public string? icon_id => _icon_id;
        public string? icon_bg => _icon_bg;
    }

    public sealed class Position : AdvCommandArgs
    {
        private string? _position_id;
        /// <summary>
        /// Fractions are kept here, whereas the x and y of create and move are whole numbers.
        /// </summary>
        private float _x;
        private float _y;
        public string? position_id => _position_id;
        public float x => _x;
        public float y => _y;
    }

    /// <summary>
    /// Init registers this command with no handler, so its text has no effect through this class.
    /// </summary>
    public sealed class Comment : AdvCommandArgs
    {
        private string? _comment;
        public string? comment => _comment;
    }

    public sealed class skip_pos : AdvCommandArgs
    {
    }

    public sealed class define : AdvCommandArgs
    {
        private string? _key;
        private string? _value;
        public string? key => _key;
        public string? value => _value;
    }

    public sealed class load_cue_sheet : AdvCommandArgs
    {
        private string? _cue_sheet;
        public string? cue_sheet => _cue_sheet;
    }

    public sealed class command_position : AdvCommandArgs
    {
        private string? _id;
        public string? id => _id;
    }

    /// <summary>
    /// An id that is missing stays null; whether a position with that id exists is not checked
    /// here.
    /// </summary>
    public sealed class goto_command : AdvCommandArgs
    {
        private string? _id;
        public string? id => _id;
    }
}
