using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Rendering;
using FourFronts.Kits.Player;

namespace FourFronts.Game.Missions;

/// <summary>Keeps its object in the player's hands, low in the view, after the player has moved and looked.</summary>
public sealed class CarriedInView : Component
{
    /// <summary>Where it sits in the camera's frame (x right, y up, −z ahead).</summary>
    public Vector3 offset = new(0.28f, -0.32f, -0.55f);

    Camera? view;

    protected override void OnStart() => view = Runtime.FindWithTag("Player")?.GetComponent<PlayerController>()?.viewCamera;

    protected override void OnAfterUpdate()
    {
        if (view == null) return;
        var turn = view.Node.Rotation;
        Node.Position = view.Node.Position + Vector3.Transform(offset, turn);
        Node.Rotation = turn;
    }
}
