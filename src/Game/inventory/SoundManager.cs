using FourFronts.Engine;
using FourFronts.Engine.Audio;

namespace FourFronts.Game.Inventory;

/// <summary>The inventory screen's sounds, each played once over whatever else is sounding.</summary>
public sealed class SoundManager : Component
{
    public AudioClip? pickupSound, inventoryOpenSound, clickSound;
    public AudioSource? source;

    protected override void OnStart() => source ??= GetComponent<AudioSource>();

    public void Pickup() => source?.PlayOneShot(pickupSound);
    public void InventoryOpen() => source?.PlayOneShot(inventoryOpenSound);
    public void Click() => source?.PlayOneShot(clickSound);
}
