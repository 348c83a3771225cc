using System.Numerics;

namespace FourFronts.Desktop.Rendering;

sealed partial class DrawGroups
{
    readonly Vector4[] viewPlanes = new Vector4[6];
    Vector3 sunDirection;
    float floorHeight;
    bool shadowReach;

    /// <summary>
    /// How far below the eye a shadow may still fall on ground the view sees, metres: the ground in view is
    /// rarely lower than this under the player, and a caster on lower ground is tested where it stands.
    /// </summary>
    public const float GroundBelowEye = 15f;

    /// <summary>
    /// Groups the shadow casters inside the sun's box <paramref name="lightViewProjection"/> whose shadow can fall
    /// inside the view <paramref name="viewProjection"/>: each caster's bounding sphere swept along the sun down to
    /// the ground must touch the view. A caster behind the player whose shadow falls away from the view costs the
    /// shadow pass nothing.
    /// </summary>
    public void CollectCasters(List<Engine.Rendering.MeshVisual> visuals, Matrix4x4 lightViewProjection, Matrix4x4 viewProjection,
        Vector3 sun, Vector3 eye, float pixelsAtUnitDistance)
    {
        Frustum(viewProjection, viewPlanes);
        sunDirection = Vector3.Normalize(sun);
        floorHeight = eye.Y - GroundBelowEye;
        shadowEye = eye;
        shadowReach = true;
        Collect(visuals, lightViewProjection, eye, pixelsAtUnitDistance);
        shadowReach = false;
    }

    Vector3 shadowEye;

    /// <summary>
    /// The map is read in the frames after it is drawn, by a view that has turned meanwhile: the view is widened
    /// by this share of each caster's distance (about six degrees).
    /// </summary>
    const float TurnMargin = 0.1f;

    /// <summary>Whether the sphere's shadow, from where it is down to the floor height, can be in the view.</summary>
    bool ShadowReachesView(Vector3 centre, float radius)
    {
        var fall = -sunDirection.Y;
        // A sun near the horizon throws long shadows: reach is bounded by the shadow box's depth anyway.
        var length = fall > 0.05f ? MathF.Max(0, centre.Y + radius - floorHeight) / fall : 160f;
        var end = centre + sunDirection * MathF.Min(length, 160f);
        radius += TurnMargin * Vector3.Distance(centre, shadowEye);
        for (var i = 0; i < 6; i++)
        {
            var p = viewPlanes[i];
            var n = new Vector3(p.X, p.Y, p.Z);
            if (Vector3.Dot(n, centre) + p.W < -radius && Vector3.Dot(n, end) + p.W < -radius) return false;
        }
        return true;
    }
}
