using FourFronts.Engine;
using FourFronts.Engine.Audio;
using FourFronts.Kits;

namespace FourFronts.Desktop.RenderTest;

/// <summary>Keeps the audio backend busy in the render test: a music loop and overlapping shots, more than one clip's aliases.</summary>
sealed class RenderTestSounds : Component
{
    AudioSource? source;
    int shots;

    protected internal override void OnStart()
    {
        source = GetComponent<AudioSource>();
        CallRepeating(nameof(Shoot), 0.05f, 0.05f);
    }

    public void Shoot()
    {
        source?.PlayOneShot(shots % 2 == 0 ? KitSounds.PistolShot : KitSounds.RifleShot, 0.3f);
        if (++shots % 7 == 0) Runtime.Audio.PlayClipAtPoint(KitSounds.Ricochet, Node.Position);
    }
}
