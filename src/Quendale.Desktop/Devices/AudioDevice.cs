using System.Runtime.InteropServices;
using Quendale.Engine;
using Quendale.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Quendale.Desktop.Devices;

/// <summary>
/// The mixer, played on the system's default output and silent while there is none. A thread keeps a little sound queued
/// ahead, so that the device never waits for managed code and a garbage collection is not heard.
/// </summary>
internal sealed unsafe class AudioDevice : IAudioOutput, IDisposable
{
    private const int BlockFrames = 256;
    private const int LeadFrames = 1024;
    private const int FrameBytes = Mixer.Channels * sizeof(float);
    private const ulong BlockNanoseconds = BlockFrames * 1_000_000_000UL / Mixer.SampleRate;
    private const ulong CheckIntervalMilliseconds = 1000;

    private readonly Mixer mixer = new();
    private readonly Lock gate = new();
    private SDL_AudioStream* stream;
    private Thread? feeder;
    private byte[] outputName = [];
    private int queueBytes;
    private ulong nextCheck;
    private volatile bool isClosed;

    public event Action<bool>? ConfigurationChanged;

    public bool IsPaused { set => mixer.IsPaused = value; }

    private SDL_AudioDeviceID Id => stream is null ? 0 : SDL_GetAudioStreamDevice(stream);

    private ReadOnlySpan<byte> CurrentName =>
        MemoryMarshal.CreateReadOnlySpanFromNullTerminated(Unsafe_SDL_GetAudioDeviceName(Id));

    public void Prepare(AudioClip clip) => mixer.Prepare(clip);

    public IVoice CreateVoice() => mixer.CreateVoice();

    public void Reset(int bufferSize)
    {
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, $"{bufferSize}");
        Open();
    }

    /// <summary>Called after each frame. The first call opens the output, so the first picture does not wait for it.</summary>
    public void Update()
    {
        if (mixer.Fault is { } fault)
            throw fault;

        if (feeder is null)
            Start();
        else if (stream is not null && SDL_GetTicks() >= nextCheck)
        {
            // SDL follows the system to a new default output without an event.
            nextCheck = SDL_GetTicks() + CheckIntervalMilliseconds;
            if (HasMoved())
                ConfigurationChanged?.Invoke(true);
        }
    }

    public void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_AUDIO_DEVICE_ADDED when stream is null && !e.adevice.recording:
            case SDL_EventType.SDL_EVENT_AUDIO_DEVICE_REMOVED when e.adevice.which == Id:
                Open();
                if (stream is not null)
                    ConfigurationChanged?.Invoke(true);
                break;
            case SDL_EventType.SDL_EVENT_AUDIO_DEVICE_FORMAT_CHANGED when e.adevice.which == Id:
                ConfigurationChanged?.Invoke(HasMoved());
                break;
        }
    }

    public void Dispose()
    {
        isClosed = true;
        feeder?.Join();
        SDL_DestroyAudioStream(stream);
        stream = null;
    }

    private void Start()
    {
        AlsaMessages.Silence();
        SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);

        // The devices that are there from the start are announced as if they had just been plugged in.
        SDL_PumpEvents();
        SDL_FlushEvent(SDL_EventType.SDL_EVENT_AUDIO_DEVICE_ADDED);

        Reset(2 * BlockFrames);
        feeder = new(Feed) { Name = "Mixer", IsBackground = true, Priority = ThreadPriority.Highest };
        feeder.Start();
    }

    private void Open()
    {
        lock (gate)
        {
            SDL_DestroyAudioStream(stream);
            SDL_AudioSpec format = new() { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0);
            if (stream is null)
            {
                Log.Warning($"There is no audio device, so the game is silent: {SDL_GetError()}");
                return;
            }

            var deviceFrames = 0;
            SDL_GetAudioDeviceFormat(Id, &format, &deviceFrames);
            queueBytes = (deviceFrames + LeadFrames) * FrameBytes;
            outputName = CurrentName.ToArray();
            SDL_ResumeAudioStreamDevice(stream);
            Log.Info($"Playing on {SDL_GetAudioDeviceName(Id)} with a buffer of {deviceFrames} frames.");
        }
    }

    private bool HasMoved()
    {
        var name = CurrentName;
        if (name.SequenceEqual(outputName))
            return false;

        outputName = name.ToArray();
        return true;
    }

    private void Feed()
    {
        var block = stackalloc float[BlockFrames * Mixer.Channels];
        var samples = new Span<float>(block, BlockFrames * Mixer.Channels);
        for (; !isClosed; SDL_DelayNS(BlockNanoseconds))
        {
            lock (gate)
            {
                // Without a device the clips still run their course, unheard.
                if (stream is null)
                    mixer.Mix(samples);

                while (stream is not null && SDL_GetAudioStreamQueued(stream) < queueBytes)
                {
                    mixer.Mix(samples);
                    if (!SDL_PutAudioStreamData(stream, (nint)block, BlockFrames * FrameBytes))
                        break;
                }
            }
        }
    }
}
