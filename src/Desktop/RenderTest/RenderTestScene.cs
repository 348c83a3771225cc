/*
 * Builds a still scene whose contents each exercise one part of the desktop drawing or sound.
 * Build lays out the interface through BuildUi, then the camera, light, sky and fog, the models,
 * the sounds and the smoke. The colours, box placement and caption are held in public members, so
 * other code can refer to the same values the scene is built from.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Audio;
using FourFronts.Engine.Rendering;
using FourFronts.Engine.UI;
using FourFronts.Game.Content.Art;

namespace FourFronts.Desktop.RenderTest;

/// <summary>
/// A fixed view for checking the window's drawing: a white box lit from +X (its +Z face in shade), a textured
/// ground fading into fog, a soldier, smoke, a line of UI text and two fills, and sounds (a music loop and overlapping shots).
/// Registered only when asked for by name.
/// </summary>
public static class RenderTestScene
{
    public const string Name = "RenderTest";
    public const string Caption = "RENDER TEST";
    public static readonly Colour SkyTop = new(0.15f, 0.35f, 0.9f);
    public static readonly Colour Fog = new(0.7f, 0.72f, 0.75f);
    /// <summary>
    /// The height is half of BoxSize, so the box rests on the ground at zero; changing one without
    /// the other makes it float or sink.
    /// </summary>
    public static readonly Vector3 BoxCentre = new(0, 0.75f, 0);
    public const float BoxSize = 1.5f;

    /// <summary>Where the caption sits on the canvas (origin bottom-left).</summary>
    public static readonly UiRect CaptionRect = new(40, 720 - 40 - 80, 640, 80);

    public static void Build(Scene scene)
    {
        BuildUi(scene);
        var cam = scene.CreateObject("Main Camera");
        cam.Node.LocalPosition = new(4.5f, 2.2f, 5.5f);
        // The position has to be set first, since the direction is worked out from it. The target
        // is 0.3 above the box's centre, at height 1.05, and from +X and +Z the camera sees both
        // the lit and the shaded face.
        cam.Node.LookAt(BoxCentre + new Vector3(0, 0.3f, 0));
        cam.AddComponent<Camera>(c => c.FieldOfView = 55f);

        scene.CreateObject("Sun").AddComponent<DirectionalLight>(l =>
        {
            // This is the way the light travels. Against the +X face it gives 1, so that face is
            // lit; against the +Z face it gives -0.2, so that one gets only the ambient light.
            l.Direction = new(-1f, -0.3f, 0.2f);
            l.Ambient = new(0.25f, 0.25f, 0.28f);
        });
        scene.CreateObject("Look").AddComponent<SceneLook>(l =>
        {
            l.SkyTop = SkyTop;
            l.SkyHorizon = new(0.6f, 0.7f, 0.85f);
            l.FogColour = Fog;
            l.FogDensity = 0.04f;
        });

        var ground = scene.CreateObject("Ground");
        // Scaling the unit plane to 200 takes the ground 100 units out from the origin each way,
        // far enough for the fog to show.
        ground.Node.LocalScale = new(200, 1, 200);
        ground.AddComponent<MeshVisual>(v =>
        {
            v.Mesh = Primitives.UnitPlane;
            v.Material = Material.Shared(new(0.45f, 0.6f, 0.35f), Textures.Grass, 60f);
        });

        var box = scene.CreateObject("Box");
        box.Node.LocalPosition = BoxCentre;
        // The cube is scaled evenly, so BoxSize is the length of each edge.
        box.Node.LocalScale = new(BoxSize);
        box.AddComponent<MeshVisual>(v =>
        {
            v.Mesh = Primitives.Cube;
            // A plain white material leaves the light as the only source of difference between the
            // faces.
            v.Material = Material.Shared(Colour.White);
        });

        var soldier = scene.CreateObject("Soldier");
        // Placed left of the box and further back, at ground height; the crate stands on the other
        // side.
        soldier.Node.LocalPosition = new(-2.5f, 0, -1.5f);
        SoldierModel.Build(soldier, SoldierLook.Desert);
        var crate = scene.CreateObject("Crate");
        crate.Node.LocalPosition = new(2.5f, 0, -2f);
        Props.Crate(crate);

        var speaker = scene.CreateObject("Speaker");
        speaker.AddComponent<AudioSource>(a =>
        {
            a.Clip = MusicLoops.Menu;
            // The desktop audio backend has to restart this clip whenever it runs out, so the loop
            // exercises that path too.
            a.Loop = true;
            a.PlayOnEnable = true;
            a.Volume = 0.4f;
        });
        speaker.AddComponent<RenderTestSounds>();

        var sparks = scene.CreateObject("Sparks");
        sparks.Node.LocalPosition = new(-1.2f, 1.5f, 1f);
        sparks.AddComponent<ParticleEffect>(p =>
        {
            p.Recipe = Particles.Smoke;
            // Looping keeps smoke in view however long the scene has been open.
            p.Loop = true;
        });
    }

    static void BuildUi(Scene scene)
    {
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var caption = scene.CreateObject("Caption", canvas);
        caption.AddComponent<RectBox>(r =>
        {
            // With anchors and pivot all at the bottom-left, the anchored position is the
            // caption's lower-left corner. CaptionRect puts it at (40, 600), so its top edge is at
            // 680, 40 below the top of a 720-high canvas.
            r.AnchorMin = r.AnchorMax = Vector2.Zero;
            r.Pivot = Vector2.Zero;
            r.SizeDelta = CaptionRect.Size;
            r.AnchoredPosition = CaptionRect.Min;
        });
        caption.AddComponent<UiText>(t =>
        {
            t.Text = Caption;
            t.FontSize = 64;
            t.Bold = true;
            t.Alignment = TextAlign.UpperLeft;
            t.Color = new Colour(1f, 0.85f, 0.1f);
        });
        var ring = scene.CreateObject("Ring", canvas);
        ring.AddComponent<RectBox>(r =>
        {
            // Anchored to the bottom-right corner, so the negative x moves the ring left into the
            // canvas and the positive y moves it up.
            r.AnchorMin = r.AnchorMax = new Vector2(1, 0);
            r.SizeDelta = new(120, 120);
            r.AnchoredPosition = new(-100, 100);
        });
        ring.AddComponent<UiImage>(i =>
        {
            i.Sprite = new Sprite("ring", "ui/ring");
            i.FillMethod = FillMethod.Radial360;
            // A radial fill of 0.7 covers 252 of the 360 degrees, leaving a gap that shows whether
            // partial fills are drawn.
            i.FillAmount = 0.7f;
            i.Color = new Colour(0.2f, 0.9f, 0.3f);
        });
        var bar = scene.CreateObject("Bar", canvas);
        bar.AddComponent<RectBox>(r =>
        {
            // Anchored to the middle of the bottom edge, 40 above it.
            r.AnchorMin = r.AnchorMax = new Vector2(0.5f, 0);
            r.SizeDelta = new(400, 24);
            r.AnchoredPosition = new(0, 40);
        });
        bar.AddComponent<UiImage>(i =>
        {
            i.FillMethod = FillMethod.Horizontal;
            // Of the 400 width, 240 is filled. The alpha of 0.9 set below also brings blending
            // into the check.
            i.FillAmount = 0.6f;
            i.Color = new Colour(0.9f, 0.2f, 0.2f, 0.9f);
        });
    }
}
