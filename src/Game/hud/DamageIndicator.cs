using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Kits.Enemies;

namespace FourFronts.Game.Hud;

/// <summary>A red mark on a ring round the crosshair, on the side the last hit came from; it fades over <see cref="showTime"/>.</summary>
public sealed class DamageIndicator : Component
{
    public PositionNode? player;
    public UiImage? mark;
    public float radius = 150f;
    public float showTime = 1.2f;

    protected override void OnStart() => player ??= Runtime.FindWithTag("Player")?.Node;

    protected override void OnAfterUpdate()
    {
        if (mark == null) return;
        var age = (float)(Time.Time - SoldierRoster.LastHitOnPlayerTime);
        if (player == null || age < 0 || age > showTime)
        {
            if (mark.Owner.ActiveSelf) mark.Owner.Hide();
            return;
        }
        var local = player.InverseTransformDirection(SoldierRoster.LastHitOnPlayerFrom - player.Position);
        var flat = new Vector2(local.X, -local.Z);
        if (flat.LengthSquared() < 1e-6f) flat = Vector2.UnitY;
        var p = Vector2.Normalize(flat) * radius;
        mark.Owner.Node.LocalPosition = new Vector3(p, 0);
        mark.Color = mark.Color.WithAlpha(0.85f * (1f - age / showTime));
        if (!mark.Owner.ActiveSelf) mark.Owner.Show();
    }
}
