using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework.Audio;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;

namespace Playtrain.Desktop;

/// <summary>Plays the engine's voices through MonoGame sound-effect instances.</summary>
internal sealed class MonoGameAudioDevice : IAudioDevice, IDisposable
{
    private readonly ConditionalWeakTable<AudioClip, SoundEffect> _effects = new();
    private readonly List<Voice> _voices = new();

    private MonoGameAudioDevice() { }

    /// <summary>The device, or null (logged once) when the machine has no sound output.</summary>
    public static MonoGameAudioDevice? TryCreate(ILog log)
    {
        try
        {
            // Touching the audio system opens the output; a silent clip proves it works.
            using var probe = new SoundEffect(new byte[4], 44100, AudioChannels.Mono);
            return new MonoGameAudioDevice();
        }
        catch (Exception e) when (e is NoAudioHardwareException or InvalidOperationException or DllNotFoundException or TypeInitializationException)
        {
            log.Info($"No sound device ({e.GetType().Name}); running silent");
            return null;
        }
    }

    public IAudioVoice Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        _voices.RemoveAll(v => v.DisposeIfFinished());
        var effect = _effects.GetValue(clip, ToEffect);
        var instance = effect.CreateInstance();
        instance.IsLooped = loop;
        var voice = new Voice(instance);
        voice.SetVolume(volume);
        voice.SetPitch(pitch);
        instance.Play();
        _voices.Add(voice);
        return voice;
    }

    public void SetPaused(bool paused) { }

    private SoundEffect ToEffect(AudioClip clip)
    {
        var layout = clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono;
        var pcm = clip.AsPcm16().Pcm16!;
        Interlocked.Add(ref _bufferBytes, 2L * pcm.Length);
        return new SoundEffect(System.Runtime.InteropServices.MemoryMarshal.AsBytes(pcm.AsSpan()).ToArray(), clip.SampleRate, layout);
    }

    /// <summary>Bytes of sound handed to the device so far (it keeps its own copy of every clip played).</summary>
    public long BufferBytes => Interlocked.Read(ref _bufferBytes);

    private long _bufferBytes;

    public void Dispose()
    {
        foreach (var v in _voices) v.Stop();
        _voices.Clear();
    }

    private sealed class Voice(SoundEffectInstance instance) : IAudioVoice
    {
        private bool _stopped;

        public void SetVolume(float volume) { if (!_stopped) instance.Volume = Math.Clamp(volume, 0f, 1f); }

        // MonoGame takes pitch in octaves (−1…1); the engine speaks in playback-rate multipliers.
        public void SetPitch(float pitch) { if (!_stopped) instance.Pitch = Math.Clamp(MathF.Log2(Math.Max(pitch, 1e-3f)), -1f, 1f); }

        public void Pause() { if (!_stopped && instance.State == SoundState.Playing) instance.Pause(); }
        public void Resume() { if (!_stopped && instance.State == SoundState.Paused) instance.Resume(); }

        public void Stop()
        {
            if (_stopped) return;
            _stopped = true;
            instance.Stop();
            instance.Dispose();
        }

        public bool DisposeIfFinished()
        {
            if (_stopped) return true;
            if (instance.State != SoundState.Stopped) return false;
            Stop();
            return true;
        }
    }
}
