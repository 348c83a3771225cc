using System.Numerics;
using FourFronts.Engine;

namespace FourFronts.Kits.Enemies;

// The soldier's body in the world: moving, the gun, cover tests.
public sealed partial class SoldierBrain
{
    public string gunName = "Gun";
    public string muzzleName = "Muzzle";

    SceneObject? gun;
    PositionNode? muzzle;
    Vector3 velocity;

    /// <summary>Horizontal velocity asked for this frame.</summary>
    public Vector3 Velocity => velocity;

    void SetupMovement()
    {
        gun = SoldierAnimator.FindDeep(Owner, gunName);
        muzzle = SoldierAnimator.FindDeep(Owner, muzzleName)?.Node;
    }

    void Stand() => velocity = Vector3.Zero;
    void Crouch() => velocity = Vector3.Zero;

    void Walk(Vector3 v, bool running)
    {
        velocity = v;
        Node.Position += v * Time.DeltaTime;
    }

    void StopMovement() => velocity = Vector3.Zero;

    CoverPoint? FindCover()
    {
        if (player == null) return null;
        CoverPoint? best = null;
        var bestDist = coverSearchRadius;
        var playerPos = player.Position;
        foreach (var c in CoverPoint.All)
        {
            if (c.occupant != null && c.occupant != this) continue;
            var p = c.Node.Position;
            var d = Distance(p);
            if (d >= bestDist) continue;
            var toPlayer = Flat(playerPos - p).Length();
            if (toPlayer < 5f || toPlayer > firingRange + 4f) continue;
            if (!HiddenFrom(playerPos, p)) continue;
            best = c;
            bestDist = d;
        }
        return best;
    }

    bool HiddenFrom(Vector3 viewer, Vector3 spot) => true;

    void FireShot(bool hit)
    {
        if (muzzle != null) muzzle.Owner.Show();
    }

    void DropGun()
    {
        if (gun == null) return;
        var at = gun.Node.Position;
        gun.SetParent(Owner.Parent, keepWorldPose: true);
        gun.Node.Position = new Vector3(at.X, Node.Position.Y - 0.95f, at.Z);
        gun.Node.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Yaw(Node.Forward) * Angles.Deg2Rad) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        Runtime.Destroy(gun, gunStayTime);
        gun = null;
    }
}
