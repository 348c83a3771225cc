using System.Collections;
using FourFronts.Engine;
using FourFronts.Engine.Physics;

namespace FourFronts.Game.Combat;

/// <summary>
/// A hint area that works for the first 8 seconds of its life: while the player stands in it, its panel under the
/// gameplay screen shows; after 8 seconds of game time the panel hides and the area is gone.
/// </summary>
public sealed class BoxTriggerEnterning : Component
{
    public SceneObject? BoxPanel;
    /// <summary>The panel's name under the gameplay screen.</summary>
    public string ObjectName = "";
    /// <summary>Where the panels hang; the scene may name its own canvas.</summary>
    public string panelPath = "Canvas/pnGamePlay/";
    public float lifetime = 8f;

    protected override void OnStart()
    {
        BoxPanel = Runtime.Scenes.Active?.FindByPath(panelPath + ObjectName)
            ?? throw new InvalidOperationException($"hint area '{Name}' found no panel at '{panelPath}{ObjectName}'");
        StartRoutine(Removal());
    }

    IEnumerator Removal()
    {
        yield return Wait.Seconds(lifetime);
        BoxPanel?.Hide();
        Runtime.Destroy(Owner);
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.Owner.CompareTag("Player")) BoxPanel?.Show();
    }

    protected override void OnTriggerExited(Collider other)
    {
        if (other.Owner.CompareTag("Player")) BoxPanel?.Hide();
    }
}
