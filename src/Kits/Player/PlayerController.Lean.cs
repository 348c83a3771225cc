using System.Numerics;
using FourFronts.Kits.Input;

namespace FourFronts.Kits.Player;

public sealed partial class PlayerController
{
    /// <summary>How far the head moves sideways at a full lean, metres, and how far it rolls, degrees.</summary>
    public float leanDistance = 0.38f;
    public float leanAngle = 12f;
    public float leanSpeed = 7f;

    float lean;

    /// <summary>−1 leaning fully left, 1 fully right.</summary>
    public float Lean => lean;

    void UpdateLean(float dt)
    {
        var want = 0f;
        if (!IsDead && !IsRunning)
        {
            if (actions.IsHeld(PlayerAction.LeanLeft)) want -= 1f;
            if (actions.IsHeld(PlayerAction.LeanRight)) want += 1f;
        }
        if (want != 0f) want *= LeanRoom(MathF.Sign(want));
        lean += (want - lean) * MathF.Min(1f, leanSpeed * dt);
    }

    /// <summary>Share of a full lean that fits before the head would go into a wall on that side.</summary>
    float LeanRoom(float side)
    {
        var eye = Node.Position + new Vector3(0f, CurrentHeight - eyeBelowTop, 0f);
        var reach = leanDistance + 0.2f;
        if (!Runtime.Physics.Raycast(eye, FlatRight * side, out var wall, reach, standUpMask, Owner)) return 1f;
        return Math.Clamp((wall.Distance - 0.2f) / leanDistance, 0f, 1f);
    }
}
