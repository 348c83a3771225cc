/*
 * Drives audio sources in a headless scene and checks what reaches the backend. Rig builds a
 * camera to hear with and one speaker, then returns the backend, whose record of clips, volumes,
 * pauses and stops the tests read beside the list of live voices. Time moves when a test calls
 * RunSeconds, so outcomes follow from comparing those seconds with the clip lengths. The sound
 * bank test needs no scene: it examines the samples of the generated clips directly.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Audio;
using FourFronts.Engine.Rendering;
using FourFronts.Game.Content.Art;
using FourFronts.Kits;
using FourFronts.Game.Content;
using FourFronts.Game.Content.Industrial;

namespace FourFronts.Desktop.Tests.Audio;

public class AudioSystemTests
{
    /// <summary>
    /// Zeroed samples are enough because these tests measure duration, not sound: SampleRate / 2
    /// samples last 0.5 s, and the click below lasts 0.1 s. The run times in the tests are chosen
    /// around these two lengths.
    /// </summary>
    static readonly AudioClip Beep = new("beep", new float[SoundBank.SampleRate / 2], SoundBank.SampleRate);
    static readonly AudioClip Click = new("click", new float[SoundBank.SampleRate / 10], SoundBank.SampleRate);

    static (SceneRig Rig, AudioSource Source, SilentAudioBackend Played) Rig(Action<AudioSource>? setup = null)
    {
        // Filled in by the scene callback, so the callback has to run while SceneRig is being
        // constructed; otherwise the null-forgiving return would hand out null.
        AudioSource? source = null;
        var rig = new SceneRig(s =>
        {
            s.CreateObject("Listener").AddComponent<Camera>();
            source = s.CreateObject("Speaker").AddComponent<AudioSource>(a =>
            {
                a.Clip = Beep;
                // Runs after the default clip is set, so a test can replace it, and inside the
                // AddComponent callback, so options such as PlayOnEnable are set before the
                // component starts working.
                setup?.Invoke(a);
            });
        });
        return (rig, source!, (SilentAudioBackend)rig.Runtime.Audio.Backend);
    }

    [Fact]
    public void One_shots_layer_over_the_clip_and_everything_ends_with_its_length()
    {
        var (rig, source, played) = Rig();
        source.Play();
        source.PlayOneShot(Click, 0.5f);
        Assert.True(source.IsPlaying);
        Assert.Equal(2, rig.Runtime.Audio.Voices.Count);
        Assert.Equal(["beep", "click"], played.Played.Select(p => p.Clip));
        Assert.Equal(0.5f, played.Played[1].Volume, 3);

        // 0.25 s lies past the click's 0.1 s and short of the beep's 0.5 s, which leaves one
        // voice.
        rig.Host.RunSeconds(0.25f);
        Assert.True(source.IsPlaying, "a one-shot ending does not end the clip");
        Assert.Single(rig.Runtime.Audio.Voices);

        // Sound runs on unscaled time: a paused game (time scale 0) still hears its menus.
        rig.Runtime.Clock.TimeScale = 0;
        // Brings the total to 0.55 s, just past the end of the beep, although scaled time stands
        // still.
        rig.Host.RunSeconds(0.3f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void The_global_pause_holds_every_voice_until_lifted()
    {
        var (rig, source, played) = Rig(a => a.Loop = false);
        source.Play();
        rig.Runtime.Audio.Paused = true;
        Assert.True(played.Paused);
        // Four times the length of the beep: had the pause let the voice advance, it would have
        // ended here. The 0.6 s after lifting the pause then covers the full 0.5 s.
        rig.Host.RunSeconds(2);
        Assert.True(source.IsPlaying);
        rig.Runtime.Audio.Paused = false;
        rig.Host.RunSeconds(0.6f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Looping_sources_play_on_until_stopped_or_hidden()
    {
        var (rig, source, played) = Rig(a => { a.Loop = true; a.PlayOnEnable = true; });
        Assert.True(source.IsPlaying);
        rig.Host.RunSeconds(3);
        Assert.True(source.IsPlaying);
        source.Owner.Hide();
        Assert.False(source.IsPlaying);
        Assert.Empty(rig.Runtime.Audio.Voices);
        source.Owner.Show();
        Assert.True(source.IsPlaying);
        source.PlayOneShot(Click);
        source.Stop();
        Assert.Empty(rig.Runtime.Audio.Voices);
        // The count fits one stop per voice: hiding ended the loop (1), and Stop ended the
        // restarted loop together with its one-shot (2 more).
        Assert.Equal(3, played.StopCount);
    }

    [Fact]
    public void Sounds_at_a_point_fade_with_distance_and_pan_to_their_side()
    {
        var (rig, _, played) = Rig();
        var audio = rig.Runtime.Audio;
        audio.PlayClipAtPoint(Click, new Vector3(1, 0, 0));
        audio.PlayClipAtPoint(Click, new Vector3(-30, 0, 0));
        audio.PlayClipAtPoint(Click, new Vector3(0, 0, 500));
        // Played keeps the order of the calls, so the indexes match the three points above: 1 unit
        // away is full volume, 30 units is partial, 500 units is silent.
        Assert.Equal(1f, played.Played[0].Volume, 3);
        Assert.InRange(played.Played[1].Volume, 0.3f, 0.7f);
        Assert.Equal(0f, played.Played[2].Volume);
        Assert.True(audio.Voices[0].Pan > 0 && audio.Voices[1].Pan < 0, "right of the camera pans right, left pans left");

        audio.MasterVolume = 0;
        audio.Play(Click);
        // A muted sound is still handed to the backend, as entry 3 with volume 0, while a null
        // clip gives a null voice instead of an exception.
        Assert.Equal(0f, played.Played[3].Volume);
        Assert.Null(audio.Play(null));
    }

    [Fact]
    public void The_sound_bank_makes_every_clip_the_game_asks_for()
    {
        var clips = new List<AudioClip>
        {
            KitSounds.Reload, KitSounds.EmptyClick, KitSounds.Ricochet, KitSounds.HitMarker, KitSounds.GrenadeExplosion,
            KitSounds.BombExplosion, KitSounds.Pickup, GameSounds.UiClick, KitSounds.InventoryOpen, KitSounds.InventoryClose,
            KitSounds.InventoryMove,
            KitSounds.PistolShot, KitSounds.RifleShot, KitSounds.ShotgunShot, KitSounds.SniperShot,
            GameSounds.SnowStep, GameSounds.SandStep, GameSounds.GrassStep, GameSounds.MetalStep,
            IndustrialFront.ConcreteStep, MusicLoops.Menu,
        };
        clips.AddRange(Fronts.All.Select(f => f.Music()));
        // Two clips sharing a name would make the distinct count smaller than the list.
        Assert.Equal(clips.Count, clips.Select(c => c.Name).Distinct().Count());
        Assert.All(clips, c =>
        {
            Assert.InRange(c.Length, 0.05f, 30f);
            Assert.All(c.Samples, s => Assert.InRange(s, -1f, 1f));
            // The peak is taken over absolute values, so a clip whose loudest swing is negative
            // passes too.
            Assert.True(c.Samples.Max(MathF.Abs) > 0.5f, $"{c.Name} is near silent");
        });
        // Reading the property twice must give the same instance, not a newly generated clip.
        Assert.Same(KitSounds.Reload, KitSounds.Reload);
    }

    [Fact]
    public void The_silent_backend_of_headless_runs_remembers_a_bounded_number_of_sounds()
    {
        var (_, source, played) = Rig();
        // Three times the limit forces old entries out. The list may shrink to half the limit when
        // trimmed, but the newest sound must stay last.
        for (var i = 0; i < 3 * SilentAudioBackend.Remembered; i++) source.PlayOneShot(Click);
        Assert.InRange(played.Played.Count, SilentAudioBackend.Remembered / 2, SilentAudioBackend.Remembered);
        Assert.Equal("click", played.Played[^1].Clip);
    }
}
