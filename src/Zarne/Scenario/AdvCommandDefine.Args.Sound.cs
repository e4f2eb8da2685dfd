// Argument records: one private field "_" + attribute name per argument, filled by name.
#pragma warning disable IDE1006, CS0649, CS8981
namespace Zarne.Scenario;

public static partial class AdvCommandDefine
{
    public sealed class sound : AdvCommandArgs
    {
        /// <summary>
        /// A sound without a type counts as an effect, which matters later: DisposeSounds stops
        /// effects and voices but lets music play on.
        /// </summary>
        private SoundType _type = SoundType.Se;
        private string? _cue_name;
        private float _volume = 100f;
        public SoundType type => _type;
        public string? cue_name => _cue_name;
        public float volume => _volume;
    }

    public sealed class sound_volume : AdvCommandArgs
    {
        /// <summary>
        /// The default here is Bgm, not Se as in sound, so changing an effect's volume needs the
        /// type written out.
        /// </summary>
        private SoundType _type = SoundType.Bgm;
        private string? _cue_name;
        private float _volume = 100f;
        private float _time = 0f;
        private bool _sound_stop;
        private bool _wait;
        public SoundType type => _type;
        public string? cue_name => _cue_name;
        public float volume => _volume;
        public float time => _time;
        public bool sound_stop => _sound_stop;
        public bool wait => _wait;
    }

    public sealed class sound_stop : AdvCommandArgs
    {
        /// <summary>
        /// StopSound looks up exactly this text, with its case, and does nothing when no entry has
        /// it.
        /// </summary>
        private string? _cue_name;
        public string? cue_name => _cue_name;
    }
}
