/*
 * Maps the engine's voices onto raylib sounds through slots, each holding one sound and the voice
 * that last took it. Start asks FreeSlot for a slot, records its index in the voice's
 * BackendHandle, and later calls find the slot again through SlotOf. While paused, new voices
 * queue in a waiting list that SetPaused starts on resume. Tick must run every frame for looping
 * voices to repeat. Slots are only appended until Dispose, which keeps the stored indices valid.
 */
using FourFronts.Engine;
using FourFronts.Engine.Audio;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace FourFronts.Desktop.Audio;

/// <summary>
/// Plays voices through the audio device. Each clip is loaded once; overlapping plays of a clip use aliases of it
/// (up to <see cref="MaxAliases"/>, then the oldest is cut). Without a device everything is skipped after one warning.
/// </summary>
sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>
    /// The limit counts the loaded sound too, so a clip has one original and at most seven aliases.
    /// </summary>
    const int MaxAliases = 8;

    sealed class Slot(Sound sound, bool isAlias)
    {
        public readonly Sound Sound = sound;
        public readonly bool IsAlias = isAlias;
        public AudioVoice? Voice;
        public long StartedAt;
    }

    /// <summary>
    /// Keyed by object identity, so two clips with equal samples are loaded separately. The first
    /// entry of each list is the loaded original, which the aliases after it are made from.
    /// </summary>
    readonly Dictionary<AudioClip, List<Slot>> byClip = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// A slot's position here is the handle given to its voice; removing or reordering entries
    /// would send handles to the wrong sound.
    /// </summary>
    readonly List<Slot> slots = new();
    readonly List<AudioVoice> waiting = new();
    bool paused;
    /// <summary>
    /// Rises with each start, giving slots an order of age that needs no clock.
    /// </summary>
    long starts;

    public RaylibAudioBackend(Log log)
    {
        // The library's own warnings would repeat ours; the one below is the only line about a missing device.
        SetTraceLogLevel(TraceLogLevel.None);
        InitAudioDevice();
        SetTraceLogLevel(TraceLogLevel.Warning);
        Ready = IsAudioDeviceReady();
        if (!Ready) log.Warning("no audio device: the game runs without sound");
    }

    public bool Ready { get; }

    /// <summary>
    /// Ready is settled once in the constructor, so the device is asked again here in case it has
    /// gone since.
    /// </summary>
    bool Valid(Sound s) => Ready && IsAudioDeviceReady() && IsSoundValid(s);

    public void Start(AudioVoice voice)
    {
        if (!Ready) return;
        if (paused) { waiting.Add(voice); return; }
        var slot = FreeSlot(voice.Clip);
        if (slot == null) return;
        // The previous voice loses its handle, so a late Stop or Update for it cannot touch the
        // sound that now belongs to another voice.
        if (slot.Voice != null) slot.Voice.BackendHandle = -1;
        slot.Voice = voice;
        slot.StartedAt = ++starts;
        voice.BackendHandle = slots.IndexOf(slot);
        // Volume and pan are set before playing, or the sound would begin with the settings of the
        // slot's last voice.
        Apply(slot, voice);
        if (Valid(slot.Sound)) PlaySound(slot.Sound);
    }

    public void Stop(AudioVoice voice)
    {
        // A voice stopped during a pause may only be queued; left in the list, it would start on
        // resume.
        waiting.Remove(voice);
        if (SlotOf(voice) is not { } slot) return;
        if (Valid(slot.Sound)) StopSound(slot.Sound);
        slot.Voice = null;
        voice.BackendHandle = -1;
    }

    public void Update(AudioVoice voice)
    {
        if (SlotOf(voice) is { } slot) Apply(slot, voice);
    }

    public void SetPaused(bool value)
    {
        if (paused == value) return;
        // The flag must change before the queue is replayed: Start would otherwise put each voice
        // back into the list being walked, and the loop would not end.
        paused = value;
        foreach (var s in slots)
        {
            if (s.Voice == null || !Valid(s.Sound)) continue;
            if (value) PauseSound(s.Sound);
            else ResumeSound(s.Sound);
        }
        if (value) return;
        for (var i = 0; i < waiting.Count; i++) Start(waiting[i]);
        waiting.Clear();
    }

    /// <summary>Once a frame: restarts looping voices whose sound ran out (the device has no looping sounds).</summary>
    public void Tick()
    {
        // Skipped during a pause, so that a looping voice is not set playing while the others are
        // held.
        if (!Ready || paused) return;
        foreach (var s in slots)
            if (s.Voice is { Loop: true } && Valid(s.Sound) && !IsSoundPlaying(s.Sound)) PlaySound(s.Sound);
    }

    /// <summary>
    /// A handle counts only while its slot still names the same voice; a voice that was never
    /// started or has lost its slot gives null, and callers then do nothing.
    /// </summary>
    Slot? SlotOf(AudioVoice voice) =>
        voice.BackendHandle >= 0 && voice.BackendHandle < slots.Count && slots[voice.BackendHandle].Voice == voice ? slots[voice.BackendHandle] : null;

    static void Apply(Slot slot, AudioVoice voice)
    {
        // A voice pan of -1 becomes 1, 0 becomes 0.5 and 1 becomes 0 in the conversion below.
        if (!IsAudioDeviceReady() || !IsSoundValid(slot.Sound)) return;
        SetSoundVolume(slot.Sound, voice.Volume);
        // The device's pan runs from 1 (left) through 0.5 to 0 (right).
        SetSoundPan(slot.Sound, 0.5f - voice.Pan * 0.5f);
    }

    Slot? FreeSlot(AudioClip clip)
    {
        if (!byClip.TryGetValue(clip, out var list))
        {
            var sound = Load(clip);
            // A failed load is not stored, so the voice is dropped and the next start of this clip
            // tries again.
            if (!Valid(sound)) return null;
            list = new List<Slot> { Add(new Slot(sound, false)) };
            byClip[clip] = list;
        }
        Slot? oldest = null;
        foreach (var s in list)
        {
            if (!Valid(s.Sound)) continue;
            // A looping voice keeps its slot even when its sound has just run out, because Tick
            // will restart it; a finished one-shot gives its slot up.
            if (s.Voice == null || !IsSoundPlaying(s.Sound) && !s.Voice.Loop) return s;
            if (oldest == null || s.StartedAt < oldest.StartedAt) oldest = s;
        }
        // Reached only when no slot is free. Below the limit another alias is added; at the limit,
        // or if the alias fails, the oldest start is cut.
        if (list.Count < MaxAliases && Valid(list[0].Sound))
        {
            var alias = LoadSoundAlias(list[0].Sound);
            if (Valid(alias))
            {
                var slot = Add(new Slot(alias, true));
                list.Add(slot);
                return slot;
            }
        }
        if (oldest != null && Valid(oldest.Sound)) StopSound(oldest.Sound);
        return oldest;
    }

    Slot Add(Slot s)
    {
        slots.Add(s);
        return s;
    }

    static Sound Load(AudioClip clip)
    {
        var wave = LoadWaveFromMemory(".wav", WavEncoder.Encode(clip));
        // The default sound is not valid, so FreeSlot turns this into a null slot.
        if (!IsWaveValid(wave)) return default;
        var sound = LoadSoundFromWave(wave);
        // The sound holds its own copy of the samples, so the wave can go at once.
        UnloadWave(wave);
        return sound;
    }

    public void Dispose()
    {
        if (Ready)
        {
            // Aliases share the sample data of their original, so they are all released before the
            // second loop unloads the originals; the device closes last.
            foreach (var s in slots)
            {
                if (!IsSoundValid(s.Sound)) continue;
                StopSound(s.Sound);
                if (s.IsAlias) UnloadSoundAlias(s.Sound);
            }
            foreach (var s in slots)
                if (!s.IsAlias && IsSoundValid(s.Sound)) UnloadSound(s.Sound);
        }
        slots.Clear();
        byClip.Clear();
        if (IsAudioDeviceReady()) CloseAudioDevice();
    }
}
