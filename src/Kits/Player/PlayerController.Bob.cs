using FourFronts.Engine;
using System.Numerics;
using FourFronts.Engine.Audio;

using FourFronts.Engine.Rendering;

namespace FourFronts.Kits.Player;

public sealed partial class PlayerController
{
    /// <summary>Metres covered per footstep, walking and running.</summary>
    public float walkStepLength = 1.8f;
    public float runStepLength = 2.4f;
    /// <summary>Vertical head travel at walking pace, metres (running bobs more, crouching less).</summary>
    public float bobAmount = 0.045f;
    /// <summary>Footsteps on any ground that no <see cref="surfaceFootsteps"/> entry names.</summary>
    public AudioClip[] footstepClips = [];
    /// <summary>Footsteps by the tag of the ground's collider, looked up at each step.</summary>
    public FootstepSet[] surfaceFootsteps = [];
    public float footstepVolume = 0.55f;
    public AudioClip? jumpSound, landSound;

    float bobPhase, bobWeight, landingDip;
    int stepCount;
    int lastClip = -1;
    readonly Random stepRandom = new(7);

    /// <summary>Phase of the stride in radians: a footstep falls at every π/2 + kπ.</summary>
    public float BobPhase => bobPhase;
    /// <summary>How much of the bob shows, 0 standing still to about 1.5 running.</summary>
    public float BobWeight => bobWeight;
    /// <summary>How far the head is dipped by the last landing, metres.</summary>
    public float LandingDip => landingDip;
    public int FootstepCount => stepCount;

    void UpdateBob(float dt)
    {
        var flat = new Vector2(Velocity.X, Velocity.Z).Length();
        var targetWeight = IsGrounded && flat > 0.3f ? Math.Clamp(flat / walkSpeed, 0f, 1.5f) * (IsCrouching ? 0.6f : 1f) : 0f;
        bobWeight += (targetWeight - bobWeight) * MathF.Min(1f, 10f * dt);
        landingDip = MathF.Max(0f, landingDip - landingDip * MathF.Min(1f, 7f * dt) - 0.02f * dt);

        if (!IsGrounded || flat < 0.3f) return;
        var runShare = Math.Clamp((flat - walkSpeed) / MathF.Max(0.01f, runSpeed - walkSpeed), 0f, 1f);
        var stepLength = walkStepLength + (runStepLength - walkStepLength) * runShare;
        var before = Step(bobPhase);
        bobPhase += MathF.PI * flat * dt / stepLength;
        if (bobPhase > 1000f) bobPhase -= 318f * MathF.PI; // keeps the phase small, on a whole number of steps
        if (Step(bobPhase) != before) Footstep();
    }

    static int Step(float phase) => (int)MathF.Floor((phase - MathF.PI / 2f) / MathF.PI);

    void Footstep()
    {
        stepCount++;
        var clips = GroundClips(out var onSurface);
        KickUp(onSurface);
        if (clips.Length == 0) return;
        var i = stepRandom.Next(clips.Length);
        if (i == lastClip && clips.Length > 1) i = (i + 1) % clips.Length;
        lastClip = i;
        PlayOneShot(clips[i], footstepVolume * (IsCrouching ? 0.4f : IsRunning ? 1f : 0.75f));
    }

    /// <summary>The clips for the ground underfoot; <paramref name="onSurface"/> when a surface entry named it (metal, not the ground).</summary>
    AudioClip[] GroundClips(out bool onSurface)
    {
        onSurface = false;
        if (surfaceFootsteps.Length == 0) return footstepClips;
        var from = Node.Position + new System.Numerics.Vector3(0f, 0.2f, 0f);
        if (!Runtime.Physics.Raycast(from, -Axes.Up, out var ground, 0.6f, standUpMask, Owner)) return footstepClips;
        foreach (var set in surfaceFootsteps)
            if (ground.Collider.Owner.CompareTag(set.tag))
            {
                onSurface = true;
                return set.clips;
            }
        return footstepClips;
    }

    /// <summary>The colour of what a step on the ground kicks up (snow, sand, mud); none: nothing (concrete).</summary>
    public Colour? kickUp;
    /// <summary>The puff at the feet that a step plays in <see cref="kickUp"/>'s colour.</summary>
    public ParticleEffect? footstepKick;

    void KickUp(bool onSurface)
    {
        if (onSurface || kickUp is not { } colour || footstepKick == null) return;
        footstepKick.OwnColour = colour;
        footstepKick.Scale = IsRunning ? 0.7f : 0.45f;
        footstepKick.Node.Position = Node.Position + FlatForward * 0.15f;
        footstepKick.Play(false);
    }

    void Landed(float fallSpeed)
    {
        if (fallSpeed < 3f) return;
        landingDip = MathF.Min(0.14f, landingDip + fallSpeed * 0.012f);
        PlayOneShot(landSound, Math.Clamp(fallSpeed / 10f, 0.3f, 1f));
    }

    /// <summary>Puts the head at eye height over the body, with the stride's bob and the landing dip.</summary>
    void PlaceHead()
    {
        if (head == null) return;
        var eye = CurrentHeight - eyeBelowTop;
        if (deathFall > 0f) eye += (ClearDeathEye(eye) - eye) * DeathFallEased;
        else deathEye = -1f;
        var amp = bobAmount * bobWeight;
        var bobY = amp * (MathF.Cos(2f * bobPhase) - 1f) * 0.5f;
        var bobX = amp * 0.5f * MathF.Sin(bobPhase);
        // A lean swings the head about the hips, so it also sinks a little.
        var leanX = lean * leanDistance;
        head.Node.LocalPosition = new Vector3(bobX + leanX, eye + bobY - landingDip - MathF.Abs(leanX) * 0.15f, 0f);
    }

    /// <summary>How far from any wall, sandbag or prop the fallen view's eye stays, metres.</summary>
    public float deathEyeClearance = 0.28f;

    float deathEye = -1f;

    /// <summary>
    /// The eye height the view falls to, found once at the death: <see cref="deathEyeHeight"/> where that leaves
    /// the eye clear of everything round it, else the lowest clear height up to the standing eye, so that the
    /// view never ends inside a wall or a sandbag the player died against.
    /// </summary>
    float ClearDeathEye(float standingEye)
    {
        if (deathEye >= 0f) return deathEye;
        deathEye = standingEye;
        for (var h = deathEyeHeight; h < standingEye; h += 0.1f)
            if (!Runtime.Physics.CheckSphere(Node.Position + new Vector3(0f, h, 0f), deathEyeClearance, standUpMask, Owner))
            {
                deathEye = h;
                break;
            }
        return deathEye;
    }

    void PlayOneShot(AudioClip? clip, float volume)
    {
        if (clip == null) return;
        if (audioSource != null) audioSource.PlayOneShot(clip, volume);
        else Runtime.Audio.Play(clip, volume);
    }
}
