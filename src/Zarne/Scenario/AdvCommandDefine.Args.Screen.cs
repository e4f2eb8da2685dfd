// Argument records: one private field "_" + attribute name per argument, filled by name.
#pragma warning disable IDE1006, CS0649, CS8981
using Zarne.Engine;

namespace Zarne.Scenario;

public static partial class AdvCommandDefine
{
    /// <summary>
    /// A bare command reads as the "Default" effect, type Out, over a time of 1, without waiting.
    /// </summary>
    public sealed class transition : AdvCommandArgs
    {
        private string? _effect = "Default";
        private TransitionType _type = TransitionType.Out;
        private bool _color_change;
        private float _time = 1f;
        private bool _wait;
        public string? effect => _effect;
        public TransitionType type => _type;
        public bool color_change => _color_change;
        public float time => _time;
        public bool wait => _wait;
    }

    public sealed class fade_in : AdvCommandArgs
    {
        /// <summary>
        /// Zero when not written, unlike transition, whose time starts at 1.
        /// </summary>
        private float _time = 0f;
        private FadeType _type = FadeType.Default;
        private bool _wait;
        public float time => _time;
        public FadeType type => _type;
        public bool wait => _wait;
    }

    /// <summary>
    /// Repeats the fields of fade_in on purpose of the lookup: SetValue searches only fields
    /// declared by the record's own class, so moving them to a shared base class would leave them
    /// at their defaults.
    /// </summary>
    public sealed class fade_out : AdvCommandArgs
    {
        private float _time = 0f;
        private FadeType _type = FadeType.Default;
        private bool _wait;
        public float time => _time;
        public FadeType type => _type;
        public bool wait => _wait;
    }

    public sealed class bg : AdvCommandArgs
    {
        private bool _show = true;
        private BackgroundResourceType _resource_type = BackgroundResourceType.Background;
        /// <summary>
        /// Stays null when not written, while show is already true, so a reader of this record must
        /// expect a request to show with no file.
        /// </summary>
        private string? _file;
        private Color _color = Color.White;
        private BgChangeEffect _effect = BgChangeEffect.Immediately;
        /// <summary>
        /// Reads as 0.3 even while effect is Immediately, so a time above 0 does not by itself mean
        /// a gradual change.
        /// </summary>
        private float _effect_time = 0.3f;
        private bool _wait;
        public bool show => _show;
        public BackgroundResourceType resource_type => _resource_type;
        public string? file => _file;
        public Color color => _color;
        public BgChangeEffect effect => _effect;
        public float effect_time => _effect_time;
        public bool wait => _wait;
    }

    public sealed class still : AdvCommandArgs
    {
        private string? _file;
        /// <summary>
        /// A command that names only a file therefore reads as showing it; hiding needs
        /// show="false".
        /// </summary>
        private bool _show = true;
        public string? file => _file;
        public bool show => _show;
    }

    public sealed class bg_fade : AdvCommandArgs
    {
        /// <summary>
        /// All four components are 0, so with both defaults the fade runs from fully transparent to
        /// black. Writing only to_color keeps the transparent start.
        /// </summary>
        private Color _from_color = new Color(0, 0, 0, 0);
        private Color _to_color = Color.Black;
        private float _time = 1f;
        private bool _wait;
        public Color from_color => _from_color;
        public Color to_color => _to_color;
        public float time => _time;
        public bool wait => _wait;
    }

    public sealed class bg_gauss : AdvCommandArgs
    {
        /// <summary>
        /// Off unless written, so a command that gives only value="5" carries the 5 but still reads
        /// as disabled.
        /// </summary>
        private bool _enable;
        private int _value;
        public bool enable => _enable;
        public int value => _value;
    }

    public sealed class telop : AdvCommandArgs
    {
        private string? _text;
        /// <summary>
        /// The three times are separate spans: the defaults 1, 2 and 1 add up to 4, and changing
        /// one does not shorten the others.
        /// </summary>
        private float _in_time = 1f;
        private float _show_time = 2f;
        private float _out_time = 1f;
        private bool _wait;
        public string? text => _text;
        public float in_time => _in_time;
        public float show_time => _show_time;
        public float out_time => _out_time;
        public bool wait => _wait;
    }

    public sealed class flash : AdvCommandArgs
    {
        private Color _color = Color.White;
        /// <summary>
        /// Defaults to one flash with a time of 0.5; neither number is range-checked here, so zero
        /// or a negative count reaches the reader as written.
        /// </summary>
        private int _count = 1;
        private float _time = 0.5f;
        private bool _wait;
        public Color color => _color;
        public int count => _count;
        public float time => _time;
        public bool wait => _wait;
    }

    public sealed class screen_effect : AdvCommandArgs
    {
        /// <summary>
        /// Null when missing, while show is true, so the reader has to handle a request without a
        /// mode.
        /// </summary>
        private string? _mode;
        private bool _show = true;
        public string? mode => _mode;
        public bool show => _show;
    }

    public sealed class shake : AdvCommandArgs
    {
        /// <summary>
        /// The target is not derived from obj_id: a command that writes only obj_id still reads as
        /// aimed at the message window.
        /// </summary>
        private ShakeTarget _target = ShakeTarget.MsgWindow;
        private string? _obj_id;
        /// <summary>
        /// Both offsets start at 0, so a command without x and y carries no distance to shake by,
        /// whatever vibrate and time say.
        /// </summary>
        private int _x;
        private int _y;
        private int _vibrate = 100;
        private float _time = 0.5f;
        private bool _wait;
        public ShakeTarget target => _target;
        public string? obj_id => _obj_id;
        public int x => _x;
        public int y => _y;
        public int vibrate => _vibrate;
        public float time => _time;
        public bool wait => _wait;
    }

    public sealed class camera : AdvCommandArgs
    {
        private int _move_x;
        private int _move_y;
        /// <summary>
        /// The scales start at 1 and the moves at 0, so writing only move_x="100" leaves the scale
        /// neutral and the vertical move at 0.
        /// </summary>
        private float _scale_x = 1f;
        private float _scale_y = 1f;
        private float _time = 0f;
        /// <summary>
        /// Unset lets the reader tell a command without an easing from one that names a curve.
        /// </summary>
        private EasingType _easing = EasingType.Unset;
        private bool _wait;
        public int move_x => _move_x;
        public int move_y => _move_y;
        public float scale_x => _scale_x;
        public float scale_y => _scale_y;
        public float time => _time;
        public EasingType easing => _easing;
        public bool wait => _wait;
    }

    /// <summary>
    /// Carries no target values, only how long and whether to wait; a move_x written here would
    /// find no field.
    /// </summary>
    public sealed class camera_reset : AdvCommandArgs
    {
        private float _time = 0f;
        private bool _wait;
        public float time => _time;
        public bool wait => _wait;
    }
}
