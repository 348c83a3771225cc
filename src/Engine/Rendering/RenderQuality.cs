namespace FourFronts.Engine.Rendering;

/// <summary>
/// How much the window draws beyond the scene itself. <see cref="Low"/> is for slow machines: no sun shadows and
/// no weather particles (snow, sand, rain, mist); everything the player needs to play stays.
/// </summary>
public enum RenderQuality
{
    Low,
    High,
}
