using System.Numerics;

namespace FourFronts.Engine.Audio;

/// <summary>
/// Keeps track of the voices playing, on unscaled time (sound goes on at time scale 0 unless <see cref="Paused"/>),
/// works out distance and pan for positioned voices, and passes it all to the <see cref="Backend"/>.
/// </summary>
public sealed class AudioSystem : IRuntimeSystem
{
    readonly GameRuntime runtime;
    // Voices made ahead: a fight's shots, ricochets and steps play at once, and a new voice in play is an allocation.
    const int VoicesAhead = 32;
    readonly List<AudioVoice> voices = new(2 * VoicesAhead);
    readonly Stack<AudioVoice> spare = new(2 * VoicesAhead);
    IAudioBackend backend = new SilentAudioBackend();
    bool paused;

    public AudioSystem(GameRuntime runtime)
    {
        this.runtime = runtime;
        for (var i = 0; i < VoicesAhead; i++) spare.Push(new AudioVoice());
    }

    public int Order => 950;

    /// <summary>Silent by default; the window puts its device backend here before the first scene.</summary>
    public IAudioBackend Backend
    {
        get => backend;
        set
        {
            StopAll();
            backend = value ?? new SilentAudioBackend();
            backend.SetPaused(paused);
        }
    }

    /// <summary>The global pause: every voice holds still (and new ones wait) until it is lifted.</summary>
    public bool Paused
    {
        get => paused;
        set
        {
            if (paused == value) return;
            paused = value;
            backend.SetPaused(value);
        }
    }

    /// <summary>0 to 1, over every voice (the player's master volume).</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = Volume01(value);
    }

    /// <summary>0 to 1, over the voices of sources on the background channel (the player's music volume).</summary>
    public float BackgroundVolume
    {
        get => backgroundVolume;
        set => backgroundVolume = Volume01(value);
    }

    /// <summary>0 to 1, over every other voice (weapons, footsteps, the interface).</summary>
    public float EffectsVolume
    {
        get => effectsVolume;
        set => effectsVolume = Volume01(value);
    }

    float masterVolume = 1f, backgroundVolume = 1f, effectsVolume = 1f;

    static float Volume01(float value) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;

    /// <summary>Where positioned sounds are heard from; the main camera when null.</summary>
    public PositionNode? Listener { get; set; }

    public IReadOnlyList<AudioVoice> Voices => voices;

    /// <summary>Plays a clip once at a world position, fainter with distance from the listener.</summary>
    public AudioVoice? PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        if (clip == null) return null;
        var v = Start(clip, volume, false, null, true);
        v.Position = position;
        Spatialise(v);
        backend.Start(v);
        return v;
    }

    /// <summary>Plays a clip once, heard the same everywhere (menus, the player's own weapon).</summary>
    public AudioVoice? Play(AudioClip? clip, float volume = 1f)
    {
        if (clip == null) return null;
        var v = Start(clip, volume, false, null, true);
        Spatialise(v);
        backend.Start(v);
        return v;
    }

    internal AudioVoice StartVoice(AudioClip clip, float volume, bool loop, AudioSource source, bool oneShot)
    {
        var v = Start(clip, volume, loop, source, oneShot);
        if (source.Spatial) v.Position = source.Node.Position;
        Spatialise(v);
        backend.Start(v);
        return v;
    }

    AudioVoice Start(AudioClip clip, float volume, bool loop, AudioSource? source, bool oneShot)
    {
        var v = spare.Count > 0 ? spare.Pop() : new AudioVoice();
        v.Clip = clip;
        v.BaseVolume = float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 0f;
        v.Loop = loop;
        v.Source = source;
        v.OneShot = oneShot;
        v.Elapsed = 0;
        v.Position = null;
        v.Pan = 0;
        v.BackendHandle = -1;
        voices.Add(v);
        return v;
    }

    internal void StopVoice(AudioVoice v)
    {
        var i = voices.IndexOf(v);
        if (i >= 0) End(i);
    }

    internal void StopSource(AudioSource source)
    {
        for (var i = voices.Count - 1; i >= 0; i--)
            if (voices[i].Source == source) End(i);
    }

    public void StopAll()
    {
        for (var i = voices.Count - 1; i >= 0; i--) End(i);
    }

    void End(int index)
    {
        var v = voices[index];
        voices.RemoveAt(index);
        backend.Stop(v);
        if (v.Source is { } s && s.MainVoice == v) s.MainVoice = null;
        v.Source = null;
        spare.Push(v);
    }

    void IRuntimeSystem.FrameEnd()
    {
        var dt = paused ? 0f : runtime.Clock.UnscaledDeltaTime;
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            v.Elapsed += dt;
            if (!v.Loop && v.Elapsed >= v.Clip.Length) { End(i); continue; }
            if (v.Source is { Spatial: true } s) v.Position = s.Node.Position;
            var (volume, pan) = (v.Volume, v.Pan);
            Spatialise(v);
            if (MathF.Abs(volume - v.Volume) > 0.005f || MathF.Abs(pan - v.Pan) > 0.01f) backend.Update(v);
        }
    }

    void Spatialise(AudioVoice v)
    {
        var channel = v.Source is { Channel: AudioChannel.Background } ? backgroundVolume : effectsVolume;
        var volume = v.BaseVolume * masterVolume * channel;
        v.Pan = 0;
        var listener = Listener ?? runtime.Rendering.MainCamera?.Node;
        if (v.Position is { } p && listener != null)
        {
            var offset = p - listener.Position;
            var distance = offset.Length();
            float near = v.Source?.MinDistance ?? 2f, far = v.Source?.MaxDistance ?? 60f;
            if (distance > near) volume *= far > near ? Math.Clamp(1 - (distance - near) / (far - near), 0, 1) : 0;
            if (distance > 1e-3f) v.Pan = Math.Clamp(Vector3.Dot(offset / distance, listener.Right), -1, 1) * 0.8f;
        }
        v.Volume = volume;
    }
}
