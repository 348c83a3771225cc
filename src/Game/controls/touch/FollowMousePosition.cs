using System.Numerics;
using FourFronts.Engine;

namespace FourFronts.Game.Controls;

/// <summary>Keeps its object under the pointer (canvas pixels from the bottom-left, z = 0).</summary>
public sealed class FollowMousePosition : Component
{
    protected override void OnUpdate()
    {
        var p = Runtime.Input.PointerPosition;
        Node.Position = new Vector3(p.X, p.Y, 0f);
    }
}
