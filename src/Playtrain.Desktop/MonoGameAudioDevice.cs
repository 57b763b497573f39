using Microsoft.Xna.Framework.Audio;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;

namespace Playtrain.Desktop;

/// <summary>
/// Plays the engine's voices through MonoGame sound-effect instances. The device keeps its own copy of each clip it
/// plays; <see cref="ForgetUnplayed"/> lets go of those not playing, so it holds what the current scene plays rather
/// than everything played since the start.
/// </summary>
internal sealed class MonoGameAudioDevice : IAudioDevice, IDisposable
{
    private readonly Dictionary<AudioClip, (SoundEffect Effect, long Bytes)> _effects = new(ReferenceEqualityComparer.Instance);
    private readonly List<Voice> _voices = new();
    private long _bufferBytes;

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
        if (!_effects.TryGetValue(clip, out var held)) _effects[clip] = held = ToEffect(clip);
        var instance = held.Effect.CreateInstance();
        instance.IsLooped = loop;
        var voice = new Voice(instance, held.Effect);
        voice.SetVolume(volume);
        voice.SetPitch(pitch);
        instance.Play();
        _voices.Add(voice);
        return voice;
    }

    public void SetPaused(bool paused) { }

    private (SoundEffect, long) ToEffect(AudioClip clip)
    {
        var layout = clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono;
        var pcm = clip.AsPcm16().Pcm16!;
        _bufferBytes += 2L * pcm.Length;
        return (new SoundEffect(System.Runtime.InteropServices.MemoryMarshal.AsBytes(pcm.AsSpan()).ToArray(), clip.SampleRate, layout), 2L * pcm.Length);
    }

    /// <summary>Bytes of sound the device holds now (its own copies of the clips it may play again).</summary>
    public long BufferBytes => _bufferBytes;

    /// <summary>
    /// Lets go of the device's copies of clips not playing now (a new scene plays its own); a clip played again is
    /// handed over again.
    /// </summary>
    public void ForgetUnplayed()
    {
        _voices.RemoveAll(v => v.DisposeIfFinished());
        var playing = _voices.Select(v => v.Effect).ToHashSet(ReferenceEqualityComparer.Instance);
        foreach (var (clip, held) in _effects.Where(e => !playing.Contains(e.Value.Effect)).ToList())
        {
            held.Effect.Dispose();
            _effects.Remove(clip);
            _bufferBytes -= held.Bytes;
        }
    }

    public void Dispose()
    {
        foreach (var v in _voices) v.Stop();
        _voices.Clear();
        foreach (var held in _effects.Values) held.Effect.Dispose();
        _effects.Clear();
        _bufferBytes = 0;
    }

    private sealed class Voice(SoundEffectInstance instance, SoundEffect effect) : IAudioVoice
    {
        public SoundEffect Effect => effect;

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
