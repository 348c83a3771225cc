using FourFronts.Engine;

namespace Brightwell;

/// <summary>Asks the mediator for one video slot when it starts: for trying the advert set-up in a scene.</summary>
public sealed class CallingTestAds : Component
{
    protected override void OnStart() => Ads.Instance!.ShowVideo();
}
