using System.Numerics;

namespace FourFronts.Engine.Rendering;

/// <summary>A view into the scene from its object's pose, looking along the node's forward (−Z).</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView = 60f;
    public float NearPlane = 0.05f;
    public float FarPlane = 1000f;
    /// <summary>The window draws the live main camera (the latest one enabled when there are several).</summary>
    public bool IsMain = true;

    public Matrix4x4 ViewMatrix
    {
        get
        {
            var pos = Node.Position;
            return Matrix4x4.CreateLookAt(pos, pos + Node.Forward, Node.Up);
        }
    }

    public Matrix4x4 ProjectionMatrix(float aspect) => ProjectionMatrix(aspect, FarPlane);

    /// <summary>The projection with another far plane (the window's draw distance).</summary>
    public Matrix4x4 ProjectionMatrix(float aspect, float farPlane) =>
        Matrix4x4.CreatePerspectiveFieldOfView(Math.Clamp(FieldOfView, 1f, 179f) * MathF.PI / 180f, aspect, NearPlane, MathF.Max(NearPlane * 2, farPlane));

    /// <summary>
    /// Where a world point lands on the view: x and y from 0 to 1 (origin bottom-left) and z the distance in front
    /// of the camera (negative behind it).
    /// </summary>
    public Vector3 WorldToViewport(Vector3 world, float aspect)
    {
        var view = Vector3.Transform(world, ViewMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1), ProjectionMatrix(aspect));
        var w = MathF.Abs(clip.W) < 1e-6f ? 1e-6f : clip.W;
        return new(clip.X / w * 0.5f + 0.5f, clip.Y / w * 0.5f + 0.5f, -view.Z);
    }

    /// <summary>The ray from the camera through a view point (0 to 1, origin bottom-left).</summary>
    public (Vector3 Origin, Vector3 Direction) ViewportPointToRay(Vector2 viewport, float aspect)
    {
        var tan = MathF.Tan(Math.Clamp(FieldOfView, 1f, 179f) * MathF.PI / 360f);
        var local = new Vector3((viewport.X * 2 - 1) * tan * aspect, (viewport.Y * 2 - 1) * tan, -1);
        return (Node.Position, Vector3.Normalize(Node.TransformDirection(local)));
    }

    protected internal override void OnEnabled() => Runtime.Rendering.Cameras.Add(this);
    protected internal override void OnDisabled() => Runtime.Rendering.Cameras.Remove(this);
}
