// Argument records: one private field "_" + attribute name per argument, filled by name.
#pragma warning disable IDE1006, CS0649, CS8981
namespace Zarne.Scenario;

public static partial class AdvCommandDefine
{
    /// <summary>
    /// A bare command reads as offset 0, 0 at scale 1, with both ids null.
    /// </summary>
    public sealed class create_monitor : AdvCommandArgs
    {
        private string? _monitor_id;
        private string? _position_id;
        private int _x;
        private int _y;
        private float _scale = 1f;
        private MonitorFrame _frame = MonitorFrame.call;
        public string? monitor_id => _monitor_id;
        public string? position_id => _position_id;
        public int x => _x;
        public int y => _y;
        public float scale => _scale;
        public MonitorFrame frame => _frame;
    }

    /// <summary>
    /// The position can come from position_id, from x and y, or from both; the record keeps them
    /// side by side and does not decide between them.
    /// </summary>
    public sealed class create : AdvCommandArgs
    {
        private CreateObjectType _type = CreateObjectType.Character;
        /// <summary>
        /// Starts as empty text and not null, unlike data_id, target_obj and monitor_id, so a null
        /// check does not detect a missing obj_id.
        /// </summary>
        private string? _obj_id = "";
        private string? _data_id;
        private string? _position_id;
        private int _x;
        private int _y;
        private Anchor _anchor = Anchor.Bottom;
        private string? _target_obj;
        private string? _monitor_id;
        public CreateObjectType type => _type;
        public string? obj_id => _obj_id;
        public string? data_id => _data_id;
        public string? position_id => _position_id;
        public int x => _x;
        public int y => _y;
        public Anchor anchor => _anchor;
        public string? target_obj => _target_obj;
        public string? monitor_id => _monitor_id;
    }

    public sealed class create_effect : AdvCommandArgs
    {
        private string? _effect_id;
        private string? _effect_type;
        /// <summary>
        /// Zero when not written, so a reader cannot tell a missing life time from life_time="0"
        /// without HasKey.
        /// </summary>
        private float _life_time = 0f;
        private string? _target_obj;
        private int _x;
        private int _y;
        /// <summary>
        /// On by default, also when target_obj is null, so the flag alone does not show that there
        /// is an object to attach to.
        /// </summary>
        private bool _attach_head_bone = true;
        public string? effect_id => _effect_id;
        public string? effect_type => _effect_type;
        public float life_time => _life_time;
        public string? target_obj => _target_obj;
        public int x => _x;
        public int y => _y;
        public bool attach_head_bone => _attach_head_bone;
    }

    public sealed class scale_obj : AdvCommandArgs
    {
        private string? _obj_id;
        /// <summary>
        /// No initializer, so a command without value asks for scale 0, not the neutral 1 that
        /// create_monitor starts with; a script has to write any other scale.
        /// </summary>
        private float _value;
        private float _time;
        private bool _wait;
        public string? obj_id => _obj_id;
        public float value => _value;
        public float time => _time;
        public bool wait => _wait;
    }

    public sealed class delete : AdvCommandArgs
    {
        /// <summary>
        /// Null when missing; the record does not reject that, so the check belongs to whoever
        /// reads it.
        /// </summary>
        private string? _obj_id;
        public string? obj_id => _obj_id;
    }

    public sealed class move : AdvCommandArgs
    {
        private string? _obj_id;
        private string? _position_id;
        private int _x;
        /// <summary>
        /// Each axis has its own move type, so one command can treat x and y differently. With
        /// x="50" alone, the record holds 50 and 0, both as MoveValue, over a time of 0.3.
        /// </summary>
        private MoveType _x_move_type = MoveType.MoveValue;
        private int _y;
        private MoveType _y_move_type = MoveType.MoveValue;
        private float _time = 0.3f;
        private bool _wait;
        public string? obj_id => _obj_id;
        public string? position_id => _position_id;
        public int x => _x;
        public MoveType x_move_type => _x_move_type;
        public int y => _y;
        public MoveType y_move_type => _y_move_type;
        public float time => _time;
        public bool wait => _wait;
    }

    public sealed class char_alpha : AdvCommandArgs
    {
        private string? _obj_id;
        /// <summary>
        /// Off unless written, so naming only an object and a quality still reads as disabling.
        /// </summary>
        private bool _enable;
        private RTQuality _quality = RTQuality.Default;
        public string? obj_id => _obj_id;
        public bool enable => _enable;
        public RTQuality quality => _quality;
    }

    public sealed class char_alpha_value : AdvCommandArgs
    {
        private string? _obj_id;
        /// <summary>
        /// Starts at 1 with a time of 0, so a command that names only the object asks for the value
        /// 1 with no duration.
        /// </summary>
        private float _value = 1f;
        private float _time = 0f;
        private bool _wait;
        public string? obj_id => _obj_id;
        public float value => _value;
        public float time => _time;
        public bool wait => _wait;
    }

    public sealed class char_spine_animation : AdvCommandArgs
    {
        private string? _obj_id;
        /// <summary>
        /// Face and body are separate and both may be null, so a script can name one and the reader
        /// can tell that the other was not given.
        /// </summary>
        private string? _face_anim_type;
        private string? _body_anim_type;
        private bool _force_end = false;
        private bool _loop = false;
        /// <summary>
        /// The only flag of the three that starts as true; force_end and loop have to be asked for.
        /// </summary>
        private bool _mixing = true;
        public string? obj_id => _obj_id;
        public string? face_anim_type => _face_anim_type;
        public string? body_anim_type => _body_anim_type;
        public bool force_end => _force_end;
        public bool loop => _loop;
        public bool mixing => _mixing;
    }

    public sealed class char_spine_eye : AdvCommandArgs
    {
        private string? _obj_id;
        /// <summary>
        /// The default is a full name, and written text replaces it whole: type="Eye02" gives
        /// "Eye02", with no suffix added. Null never overwrites it.
        /// </summary>
        private string? _type = "Eye01_default";
        private bool _loop;
        public string? obj_id => _obj_id;
        public string? type => _type;
        public bool loop => _loop;
    }

    public sealed class char_spine_eye_setting : AdvCommandArgs
    {
        private string? _obj_id;
        private bool _can_blink = true;
        /// <summary>
        /// The two times are kept as separate numbers, 4 and 2 by default, and hold their values
        /// even when can_blink is false, so the flag has to be read first.
        /// </summary>
        private float _blink_time = 4f;
        private float _blink_random = 2f;
        public string? obj_id => _obj_id;
        public bool can_blink => _can_blink;
        public float blink_time => _blink_time;
        public float blink_random => _blink_random;
    }

    /// <summary>
    /// Has the same shape as char_spine_eye but its own default name; a shared base class would
    /// hide the fields from SetValue's lookup.
    /// </summary>
    public sealed class char_spine_cheek : AdvCommandArgs
    {
        private string? _obj_id;
        private string? _type = "Cheek01_default";
        private bool _loop;
        public string? obj_id => _obj_id;
        public string? type => _type;
        public bool loop => _loop;
    }
}
