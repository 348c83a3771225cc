using FourFronts.Engine.Audio;

namespace FourFronts.Kits.Player;

/// <summary>The footstep sounds of ground whose collider carries <see cref="tag"/> (for example "Metal").</summary>
public sealed class FootstepSet
{
    public string tag = "";
    public AudioClip[] clips = [];
}
