// Argument records: one private field "_" + attribute name per argument, filled by name.
#pragma warning disable IDE1006, CS0649, CS8981
namespace Zarne.Scenario;

public static partial class AdvCommandDefine
{
    /// <summary>
    /// Without the attribute, active stays false, so a bare command reads as switching off, the
    /// reverse of the two show records below.
    /// </summary>
    public sealed class auto_mode : AdvCommandArgs
    {
        private bool _active = false;
        public bool active => _active;
    }

    public sealed class function_menu_show : AdvCommandArgs
    {
        /// <summary>
        /// Starts as true, so hiding needs an explicit false; text that does not convert also
        /// leaves it true.
        /// </summary>
        private bool _show = true;
        public bool show => _show;
    }

    public sealed class msg_window_show : AdvCommandArgs
    {
        private bool _show = true;
        public bool show => _show;
    }

    public sealed class msg_window_pos : AdvCommandArgs
    {
        /// <summary>
        /// No initializer, so a command without y reads as 0 and cannot be told from y="0" except
        /// through HasKey.
        /// </summary>
        private float _y;
        public float y => _y;
    }

    /// <summary>
    /// The six targets are filled independently, so gaps are possible: target1 and target3 alone
    /// leave target2 null. A target7 would find no field and stay readable only as raw text.
    /// </summary>
    public sealed class lip_sync : AdvCommandArgs
    {
        private string? _target1;
        private string? _target2;
        private string? _target3;
        private string? _target4;
        private string? _target5;
        private string? _target6;
        public string? target1 => _target1;
        public string? target2 => _target2;
        public string? target3 => _target3;
        public string? target4 => _target4;
        public string? target5 => _target5;
        public string? target6 => _target6;
    }

    public sealed class msg : AdvCommandArgs
    {
        /// <summary>
        /// Null never overwrites a field, so a missing speaker or text reads as an empty string,
        /// while a missing voice reads as null.
        /// </summary>
        private string? _speaker = "";
        private bool _speaker_front = true;
        /// <summary>
        /// Inside this class the names lip_sync and stop mean these bool properties, not the record
        /// classes of the same names.
        /// </summary>
        private bool _lip_sync = true;
        private float _lip_sync_volume = 0.05f;
        private bool _speaker_show = true;
        private MsgWindowType _window_type = MsgWindowType.CharMsg;
        private string? _text = "";
        private int _spd = 100;
        private string? _voice;
        private bool _can_skip = true;
        private bool _stop = false;
        private float _stop_auto_time = 0.5f;
        public string? speaker => _speaker;
        public bool speaker_front => _speaker_front;
        public bool lip_sync => _lip_sync;
        public float lip_sync_volume => _lip_sync_volume;
        public bool speaker_show => _speaker_show;
        public MsgWindowType window_type => _window_type;
        public string? text => _text;
        public int spd => _spd;
        public string? voice => _voice;
        public bool can_skip => _can_skip;
        public bool stop => _stop;
        public float stop_auto_time => _stop_auto_time;
    }

    public sealed class stop : AdvCommandArgs
    {
        /// <summary>
        /// The default of 1 is twice the 0.5 that msg uses for its own stop_auto_time.
        /// </summary>
        private float _auto_time = 1f;
        public float auto_time => _auto_time;
    }

    public sealed class wait : AdvCommandArgs
    {
        /// <summary>
        /// WaitCommand treats a time of 0 as no hold.
        /// </summary>
        private float _time = 0f;
        public float time => _time;
    }

    /// <summary>
    /// Messages and positions are paired only by their number, and nothing here checks that a pair
    /// is complete: msg3 without pos3 leaves pos3 null. A fifth choice needs both new fields and
    /// new properties.
    /// </summary>
    public sealed class select : AdvCommandArgs
    {
        private string? _msg1;
        private string? _pos1;
        private string? _msg2;
        private string? _pos2;
        private string? _msg3;
        private string? _pos3;
        private string? _msg4;
        private string? _pos4;
        public string? msg1 => _msg1;
        public string? pos1 => _pos1;
        public string? msg2 => _msg2;
        public string? pos2 => _pos2;
        public string? msg3 => _msg3;
        public string? pos3 => _pos3;
        public string? msg4 => _msg4;
        public string? pos4 => _pos4;
    }

    public sealed class select_pos : AdvCommandArgs
    {
        private string? _id;
        public string? id => _id;
    }

    /// <summary>
    /// Has no fields, so attributes written on this command are kept only as raw text.
    /// </summary>
    public sealed class select_end : AdvCommandArgs
    {
    }
}
