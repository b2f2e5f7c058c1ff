using System.Runtime.InteropServices;
using NAudio.Wave;
using PairTrace.Engine.Audio;
using PairTrace.Engine.Platform;
using PairTrace.Ui;
using Raylib_cs;

namespace PairTrace.Desktop.Audio;

/// <summary>
/// Plays the game's sounds on Raylib's audio device. The device is opened and the sounds composed on a worker thread
/// (<see cref="Start"/>), so the game starts without waiting; effects asked for before they are ready are skipped
/// and the music starts once it is. A machine without a device gets one log line and silence.
/// </summary>
internal sealed unsafe class RaylibAudioOutput(ILog log) : IAudioOutput, IDisposable
{
    private readonly Dictionary<string, Sound> _effects = [];
    private readonly Dictionary<string, (Music Stream, nint Data)> _music = [];
    private Task<Dictionary<string, float[]>?>? _starting;
    private bool _loaded;
    private bool _deviceOpen;
    private string? _wantedMusic;
    private string? _playingMusic;

    /// <summary>Opens the device and composes the sounds on a worker thread; once the window is open, whose opening it would slow.</summary>
    public void Start() => _starting ??= Task.Run(OpenAndCompose);

    public void PlayEffect(string name)
    {
        if (_effects.TryGetValue(name, out var sound))
            Raylib.PlaySound(sound);
    }

    public void PlayMusic(string name) => _wantedMusic = name;

    public void StopMusic() => _wantedMusic = null;

    /// <summary>Loads the composed sounds once they are ready, follows the wanted track and feeds the music stream; once a frame.</summary>
    public void Update()
    {
        if (!_loaded)
        {
            if (_starting is not { IsCompleted: true })
                return;
            _loaded = true;
            if (_starting.Result is not { } composed)
                return;
            _deviceOpen = true;
            Load(composed);
        }

        if (!_deviceOpen)
            return;

        if (_wantedMusic != _playingMusic)
            SwitchMusic();
        if (_playingMusic is not null)
            Raylib.UpdateMusicStream(_music[_playingMusic].Stream);
    }

    public void Dispose()
    {
        if (_starting is null)
            return;
        try
        {
            _starting.Wait();
        }
        catch (AggregateException)
        {
            // The sounds could not be made (the game's loop reports it); nothing was loaded.
            return;
        }

        if (_starting.Result is null)
            return;
        foreach (var sound in _effects.Values)
            Raylib.UnloadSound(sound);
        foreach (var (stream, data) in _music.Values)
        {
            Raylib.UnloadMusicStream(stream);
            NativeMemory.Free((void*)data);
        }

        Raylib.CloseAudioDevice();
    }

    private Dictionary<string, float[]>? OpenAndCompose()
    {
        AlsaMessages.Silence();
        // Raylib warns when there is no device; the line below says it for the player instead.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (Raylib.IsAudioDeviceReady())
            return ComposeAll();
        log.Info("There is no audio device: the game runs silent.");
        return null;
    }

    private static Dictionary<string, float[]> ComposeAll()
    {
        var all = new Dictionary<string, float[]>();
        foreach (var name in SoundNames.Effects.Concat(SoundNames.Music))
            all[name] = SoundBank.Compose(name) ?? throw new InvalidOperationException($"The sound bank has no sound for \"{name}\"; add one to SoundBank.Compose.");
        return all;
    }

    private void Load(Dictionary<string, float[]> composed)
    {
        _loaded = true;
        foreach (var name in SoundNames.Effects)
        {
            var pcm = Pcm16(composed[name]);
            fixed (short* data = pcm)
            {
                var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = SoundSketch.SampleRate, SampleSize = 16, Channels = 1, Data = data };
                _effects[name] = Raylib.LoadSoundFromWave(wave);
            }
        }

        foreach (var name in SoundNames.Music)
        {
            // The stream reads its file from this memory while it plays, so it is kept until the stream is unloaded.
            var file = WaveFile(composed[name]);
            var data = (byte*)NativeMemory.Alloc((nuint)file.Length);
            file.CopyTo(new Span<byte>(data, file.Length));
            var stream = LoadWaveStream(data, file.Length);
            stream.Looping = true;
            _music[name] = (stream, (nint)data);
        }
    }

    private void SwitchMusic()
    {
        if (_playingMusic is not null)
            Raylib.StopMusicStream(_music[_playingMusic].Stream);
        _playingMusic = _wantedMusic is not null && _music.ContainsKey(_wantedMusic) ? _wantedMusic : null;
        if (_playingMusic is null)
        {
            log.Info("The music stopped.");
            return;
        }

        Raylib.PlayMusicStream(_music[_playingMusic].Stream);
        log.Info($"The music track \"{_playingMusic}\" started.");
    }

    private static Music LoadWaveStream(byte* data, int length)
    {
        var type = ".wav"u8;
        fixed (byte* fileType = type)
            return Raylib.LoadMusicStreamFromMemory((sbyte*)fileType, data, length);
    }

    private static short[] Pcm16(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
            pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        return pcm;
    }

    private static byte[] WaveFile(float[] samples)
    {
        using var memory = new MemoryStream();
        using (var writer = new WaveFileWriter(memory, new WaveFormat(SoundSketch.SampleRate, 16, 1)))
            writer.WriteSamples(samples, 0, samples.Length);
        return memory.ToArray();
    }
}
