/*
 * Wraps the two kinds of Raylib playback as voices: short cues as aliases of a shared sound,
 * streamed cues as music read from native memory. Either kind is already playing when the backend
 * receives it, and the backend then calls Update on it regularly to keep loops and streams going.
 * Dispose releases the native resources once and reports back through the callback, which takes
 * the voice off the backend's list. After that the other calls do nothing.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Zarne.Engine.Audio;

public sealed unsafe partial class RaylibAudioBackend
{
    private interface IRaylibVoice : IBackendVoice
    {
        void Update();
    }

    private sealed class SoundVoice : IRaylibVoice
    {
        private readonly Sound _alias;
        private readonly bool _loop;
        private readonly Action<IRaylibVoice> _onDispose;
        private bool _paused, _disposed;

        public SoundVoice(Sound alias, bool loop, float volume, Action<IRaylibVoice> onDispose)
        {
            _alias = alias;
            _loop = loop;
            _onDispose = onDispose;
            Raylib.SetSoundVolume(_alias, volume);
            Raylib.PlaySound(_alias);
        }

        /// <summary>
        /// The backend's Release matches on this to dispose a cue's aliases before it unloads the
        /// sound whose samples they share.
        /// </summary>
        public CueAudio? Audio { get; init; }

        public void SetVolume(float volume) { if (!_disposed) Raylib.SetSoundVolume(_alias, volume); }
        public void Pause() { if (!_disposed) { _paused = true; Raylib.PauseSound(_alias); } }
        public void Resume() { if (!_disposed) { _paused = false; Raylib.ResumeSound(_alias); } }

        // Raylib sounds do not loop by themselves.
        public void Update()
        {
            // A paused sound also reports that it is not playing, so without the _paused test a
            // paused loop would start again from the beginning. A sound that does not loop stays
            // silent after its end until it is disposed.
            if (!_disposed && _loop && !_paused && !Raylib.IsSoundPlaying(_alias)) Raylib.PlaySound(_alias);
        }

        public void Dispose()
        {
            if (_disposed) return;
            _disposed = true;
            Raylib.StopSound(_alias);
            Raylib.UnloadSoundAlias(_alias);
            _onDispose(this);
        }
    }

    private sealed class MusicVoice : IRaylibVoice
    {
        private readonly Music _music;
        /// <summary>
        /// Owned by this voice and freed in Dispose.
        /// </summary>
        private readonly byte* _data;
        private readonly Action<IRaylibVoice> _onDispose;
        private bool _paused, _disposed;

        private MusicVoice(Music music, byte* data, Action<IRaylibVoice> onDispose)
        {
            _music = music;
            _data = data;
            _onDispose = onDispose;
        }

        public static MusicVoice Open(CueAudio audio, bool loop, float volume, Action<IRaylibVoice> onDispose)
        {
            byte[] bytes = audio.Bytes;
            // The stream decoder reads this memory for as long as the music plays, so it must not move.
            byte* data = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
            bytes.CopyTo(new Span<byte>(data, bytes.Length));
            string ext = audio.Cue.Codec == AudioCodec.Ogg ? ".ogg" : ".wav";
            Music music;
            // The native side expects a zero-terminated string, and picks its decoder by this
            // extension. The pin is needed only during the call.
            fixed (byte* e = System.Text.Encoding.ASCII.GetBytes(ext + "\0"))
                music = Raylib.LoadMusicStreamFromMemory((sbyte*)e, data, bytes.Length);
            if (!Raylib.IsMusicValid(music))
            {
                // No voice exists yet to own the copy, so it is freed here before throwing.
                NativeMemory.Free(data);
                throw new AudioFormatException($"{audio.DisplayName}: the audio device refused the music stream");
            }
            // Music is a struct, so the flag has to be set before the value is copied into the
            // voice; Raylib reads it from the copy passed to each update.
            music.Looping = loop;
            Raylib.SetMusicVolume(music, volume);
            Raylib.PlayMusicStream(music);
            return new MusicVoice(music, data, onDispose);
        }

        public void SetVolume(float volume) { if (!_disposed) Raylib.SetMusicVolume(_music, volume); }
        public void Pause() { if (!_disposed) { _paused = true; Raylib.PauseMusicStream(_music); } }
        public void Resume() { if (!_disposed) { _paused = false; Raylib.ResumeMusicStream(_music); } }

        public void Update()
        {
            if (!_disposed && !_paused) Raylib.UpdateMusicStream(_music);
        }

        public void Dispose()
        {
            if (_disposed) return;
            _disposed = true;
            Raylib.StopMusicStream(_music);
            Raylib.UnloadMusicStream(_music);
            // Only after the stream is unloaded, because its decoder reads from this memory until
            // then.
            NativeMemory.Free(_data);
            _onDispose(this);
        }
    }
}
